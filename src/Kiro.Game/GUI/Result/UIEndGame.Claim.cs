/*
 * Pays out the coins of a finished play and takes the player home. A win comes in through ShowWin
 * and a declined revive through ShowUIResult. The plain claim, the video's reward and the home
 * button then compete for TryClaim, which lets only the first succeed. The winner goes on to
 * BackToHome, at once or after an ad or a count, where stars are stored and the screen is hidden.
 * ResetUI reopens the claim at each showing.
 */
namespace Kiro.Game;

public sealed partial class UIEndGame
{
    public const int VideoMultiplier = 5;

    private const float ClaimCountSeconds = 1;

    public SceneObject m_generalPanel = null!;
    public SceneObject resultButtonGroup = null!;
    public SceneObject m_homeBtn = null!;
    public SceneObject displayNoThanksBtnResult = null!;
    public Label coinEarnedText = null!;
    public ParticleEmitter winParticle = null!;

    /// <summary>
    /// UpdateUI sets this to the earnings cut to the share of the song played: 200 earned with 25%
    /// unplayed gives 150.
    /// </summary>
    private long m_coin;

    /// <summary>A result pays once: after either claim, or leaving without one, its buttons do nothing.</summary>
    private bool isClaimed;
    private Tween? claimCount;

    /// <summary>Turns from the revive offer to the result.</summary>
    public void ShowUIResult()
    {
        m_revivePanel.SetActive(false);
        m_resultBanner.SetActive(true);
        m_generalPanel.SetActive(true);
        resultButtonGroup.SetActive(true);
        bannerToggle.Owner.SetActive(false);
        if (!winStatus && Levels.currentGameplayMode == GameplayMode.StoryMode)
        {
            // No delayed growth is started here, so zero scale keeps this button out of sight
            // while the home button is shown.
            displayNoThanksBtnResult.LocalScale = Vector3.Zero;
            m_homeBtn.SetActive(true);
        }
        else
        {
            DisplayNoThanksBtn(displayNoThanksBtnResult, LateButtonDelay);
        }

        m_transitionInAnim.Play();
    }

    public void OnBtnNoThanksResult()
    {
        if (TryClaim(m_coin))
        {
            SoundManager.instance.PlayClickButtonSound();
            PassAd("Home", BackToHome);
        }
    }

    /// <summary>
    /// Leaves the claim open until the reward arrives. If the plain claim is taken meanwhile, the
    /// late reward pays nothing.
    /// </summary>
    public void OnAdsClaimButton()
    {
        if (!isClaimed)
        {
            GameTrackingManager.Funnel.WinX5();
            SoundManager.instance.PlayClickButtonSound();
            RewardedVideo.Offer(DisplayAdsClaimMoney);
        }
    }

    public void OnHomeBtn()
    {
        if (TryClaim(0))
        {
            SoundManager.instance.PlayClickButtonSound();
            BackToHome();
        }
    }

    /// <summary>Pays the video's claim in place of the plain one, counts the label up to it and goes home.</summary>
    public void DisplayAdsClaimMoney()
    {
        var (plain, paid) = (m_coin, m_coin * VideoMultiplier);
        if (TryClaim(paid))
        {
            m_coin = paid;
            // The coins are already booked, so the count is only for show: from 30 to 150, the
            // label reads +90 at t = 0.5.
            claimCount = Tween.Over(ClaimCountSeconds, t => ShowCoins((long)double.Lerp(plain, paid, t)))
                .On(Owner)
                .OnComplete(BackToHome);
        }
    }

    public void BackToHome()
    {
        // Free mode's stars are for lasting, and were stored when the song ended.
        if (!Levels.enableUnlockSongs && Levels.currentGameplayMode != GameplayMode.FreeMode)
        {
            Record.SetLevelStar(LevelId, SetStarsResult());
        }

        Gameplay.instance.OnHomeButton();
        Hide();
    }

    private void ShowWin()
    {
        GameTrackingManager.Product.TrackGameWin(SongName, Gameplay.instance.GetPlayTime());
        CountLevelPlayed();
        resultButtonGroup.SetActive(true);
        winParticle.Play();
        DisplayNoThanksBtn(displayNoThanksBtnResult, LateButtonDelay);
    }

    /// <summary>
    /// Closes the claim before adding coins, so a second call gets false. Zero coins close it too,
    /// which is how OnHomeBtn leaves unpaid.
    /// </summary>
    private bool TryClaim(long coins)
    {
        if (isClaimed)
        {
            return false;
        }

        isClaimed = true;
        Record.AddCoin(coins);
        return true;
    }

    private void ShowCoins(long coins) => coinEarnedText.Text = FormattableString.Invariant($"+{coins}");
}
