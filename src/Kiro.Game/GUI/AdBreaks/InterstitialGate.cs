namespace Kiro.Game;

/// <summary>The one rule for whether a screen may ask for an interstitial.</summary>
public static class InterstitialGate
{
    private static bool IsSkipped =>
        LevelManager.instance.enableNoAds
        || (AdHelper.Instance.reduceIS && LevelManager.instance.remoteConfigVersionsCheck.Contains(App.Version));

    /// <summary>Runs <paramref name="goOn"/> once: when the ad has closed or failed, or at once if none is asked for.</summary>
    public static void Pass(string placement, Action? goOn = null)
    {
        if (IsSkipped)
        {
            goOn?.Invoke();
            return;
        }

        FTUETrackingGlobalVariables.location = placement;
        if (!NSystem.IsOnline())
        {
            goOn?.Invoke();
            return;
        }

        // The ad helper keeps its success callback until the next request, and may call it again.
        var isAnswered = false;
        AdHelper.Instance.ShowInterstitial(
            () => Answer(wasShown: true), () => Answer(wasShown: false), ClickShowAdsType.IntertitialAds);

        void Answer(bool wasShown)
        {
            if (isAnswered)
            {
                return;
            }

            isAnswered = true;
            if (wasShown)
            {
                GameTrackingManager.Product.TrackInterstitialShow(LevelManager.instance.currentSong?.SongName);
            }

            goOn?.Invoke();
        }
    }
}
