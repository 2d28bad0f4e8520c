namespace Kiro.Game;

/// <summary>The pause screen: resume, restart or go home.</summary>
public sealed class UIPause : GUIBase
{
    private const string Location = "PauseGame";

    /// <summary>Told true when play resumes, and false when the player goes home. A restart does not call it.</summary>
    public Action<bool>? onPauseResult;

    /// <summary>Takes <see cref="onPauseResult"/>.</summary>
    public override bool Show(params object?[] parameters)
    {
        GameTrackingGlobalVariables.location = Location;
        if (parameters is [var callback, ..])
        {
            onPauseResult = (Action<bool>?)callback;
        }

        return base.Show(parameters);
    }

    public override void Hide(params object?[] parameters)
    {
        // On the way home the menu may be up already, and has named its own location.
        if (GameTrackingGlobalVariables.location == Location)
        {
            GameTrackingGlobalVariables.location = "Gameplay";
        }

        base.Hide(parameters);
    }

    public void OnResumeButton()
    {
        onPauseResult?.Invoke(true);
        Hide();
    }

    public void OnRestartButton()
    {
        GameTrackingManager.Funnel.PauseRestart();
        Leave("Restart", Gameplay.instance.RestartGame);
    }

    public void OnHomeButton()
    {
        GameTrackingManager.Funnel.PauseHome();
        Leave("Home", () => onPauseResult?.Invoke(false));
    }

    public void LogInterstitialEvent() => AnalyticService.Instance.LogEvent(
        GameAnalyticConstants.EVENT_PLAY_SONG + GameAnalyticConstants.AFFIX_REFERENCE + GameAnalyticConstants.EVENT_INTERSTITIAL,
        new() { [GameAnalyticConstants.KEY_SONG_NAME] = NSystem.instance.sessionSongData?.songName },
        ANALYTIC_MODULE.FIREBASE);

    /// <summary>Gives up the play. The screen goes at once, without waiting for the ad.</summary>
    private void Leave(string placement, Action afterAd)
    {
        FPSTracking.Instance.StopCounting(true);
        InterstitialGate.Pass(placement, afterAd);
        Hide();
    }
}
