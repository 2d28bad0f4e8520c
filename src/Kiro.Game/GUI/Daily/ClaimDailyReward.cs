/*
 * Switches one slot of the daily reward between its looks and pays out the coins when it is
 * pressed. UIDailyReward chooses the look at each showing, and every look goes through SetLook.
 * The press is wired on the first frame and runs OnClaim, which takes the day from the player's
 * record, not from the slot.
 */
namespace Kiro.Game;

/// <summary>One day of the daily reward: claimed, ready to claim, or still to come.</summary>
public sealed class ClaimDailyReward : Component
{
    private const float MarkScale = 0.8f;
    private const float StampScale = 1.5f;
    private const float StampSeconds = 0.8f;
    private const float CoinScatter = 150;

    public SceneObject m_claimedImg = null!;
    public SceneObject m_claimedBG = null!;

    /// <summary>Only the look of a button: all of <see cref="m_claimBtnArea"/> takes the press.</summary>
    public SceneObject m_claimBtn = null!;
    public Button m_claimBtnArea = null!;
    public SceneObject m_lightBGEffect = null!;
    public SceneObject startPos = null!;
    public SceneObject endPos = null!;
    public Template coinTemplate = null!;
    public int effectCount = 10;

    public void SetSlotClaimed() => SetLook(isClaimed: true, isReady: false);

    public void SetSlotNotClaim() => SetLook(isClaimed: false, isReady: false);

    public void SetSlotReadyToClaim() => SetLook(isClaimed: false, isReady: true);

    public void OnClaim()
    {
        var record = NSystem.instance.kiroUserData;
        GameTrackingManager.Funnel.ClaimDailyReward();
        // The slot must sit below a UIDailyReward that has been shown, since Show fills the
        // amounts, and dayIndex must lie within them.
        record.AddCoin(Owner.GetAbove<UIDailyReward>()!.moneyAmounts[record.dayIndex]);
        record.isClaimedToday = true;
        UIMainMenuNew.Current?.DisplayCoin();
        UIMainMenuNew.Current?.background?.SetNoticeDotDailyReward(false);

        SetSlotClaimed();
        // Has to follow SetSlotClaimed, which sets the resting scale of 0.8: the mark starts at
        // 1.5 and shrinks back to it.
        m_claimedImg.LocalScale = new Vector3(StampScale);
        m_claimedImg.TweenScale(MarkScale, StampSeconds);
        m_claimBtnArea.Owner.SetActive(false);
        for (var i = 0; i < effectCount; i++)
        {
            var coin = coinTemplate.Instantiate(startPos);
            // The coin is a child of startPos, so the counter's position is converted to that
            // object's local space.
            FlyingCoin.Fly(coin, CoinScatter, startPos.ToLocal(endPos.Position)).OnComplete(coin.Destroy);
        }

        SoundManager.Instance.PlayDailyClaimSound();
    }

    protected override void OnFirstFrame() => m_claimBtnArea.Clicked += OnClaim;

    private void SetLook(bool isClaimed, bool isReady)
    {
        m_claimedImg.SetActive(isClaimed);
        m_claimedImg.LocalScale = new Vector3(MarkScale);
        m_claimedBG.SetActive(isClaimed);
        // Undoes the switching off in OnClaim, so that a slot can be claimed again on a later day.
        m_claimBtnArea.Owner.SetActive(true);
        m_claimBtnArea.Interactable = isReady;
        m_claimBtn.SetActive(isReady);
        m_lightBGEffect.SetActive(isReady);
    }
}
