/*
 * Handles a defeat: ShowDefeat plays the losing animations and decides whether a revive is on
 * offer. Accepting leads through a rewarded video to Revive, which continues the play and hides
 * the screen, while declining leads to ShowUIResult. The revive count is kept on Gameplay, not
 * here, so ResetUI does not clear it.
 */
namespace Kiro.Game;

public sealed partial class UIEndGame
{
    private const string LoseState = "Lose";

    public SceneObject m_revivePanel = null!;

    /// <summary>On while a revive is offered. Its off look holds the way on to the result.</summary>
    public nv_StateVisualToggle reviveToggle = null!;
    public Label progressText = null!;
    public SceneObject displayNoThanksBtnRevive = null!;
    public Animator loseBFAnim = null!;
    public Animator loseGradientEffect = null!;

    public void OnReviveButton()
    {
        FPSTracking.Instance.StopCounting(true);
        SoundManager.instance.PlayClickButtonSound();
        RewardedVideo.Offer(Revive);
    }

    public void OnBtnNoThanksRevive()
    {
        FPSTracking.Instance.StopCounting(true);
        SoundManager.instance.PlayClickButtonSound();
        ShowUIResult();
    }

    private void ShowDefeat()
    {
        var play = Gameplay.instance;
        GameTrackingManager.Product.TrackGameLose(SongName, play.GetPlayTime());
        loseBFAnim.Play(LoseState);
        loseGradientEffect.Play(LoseState);

        // The defeat is counted before the comparison: with a limit of 2, the first two defeats
        // offer a revive, and the third does not and puts the count back to 0.
        var canRevive = ++play.reviveCount <= GamePlayConstant.instance.LIMIT_REVIVE_TIME;
        reviveToggle.SetState(canRevive);
        if (canRevive)
        {
            DisplayNoThanksBtn(displayNoThanksBtnRevive, LateButtonDelay);
        }
        else
        {
            displayNoThanksBtnRevive.LocalScale = Vector3.Zero;
            CountLevelPlayed();
            play.reviveCount = 0;
        }
    }

    private void Revive()
    {
        // The offer may have been declined while the video was on its way.
        if (m_revivePanel.IsActive)
        {
            Gameplay.instance.OnContinueResult();
            Hide();
        }
    }
}
