namespace Kiro.Game;

/// <summary>Starts the app-open ad service, and offers an ad when the player comes back to the game.</summary>
public sealed class AppOpenAdLauncher : Singleton<AppOpenAdLauncher>
{
    protected override void OnCreate() => Sdks.Current.AppOpenAds.Start(AppOpenAdManager.Instance.LoadAOA);

    protected override void OnAppPause(bool paused)
    {
        if (paused || !AppOpenAdManager.ConfigResumeApp || AppOpenAdManager.ResumeFromAds || AppOpenAdManager.IsGameScreenUp)
        {
            return;
        }

        // Closing any other ad also counts as coming back. Each flag excuses one return.
        var ads = AdHelper.Instance;
        if (ads.isRewardVideoShowed)
        {
            ads.isRewardVideoShowed = false;
        }
        else if (ads.isInterstitialShowed)
        {
            ads.isInterstitialShowed = false;
        }
        else
        {
            AppOpenAdManager.Instance.ShowAdIfAvailable();
        }
    }
}
