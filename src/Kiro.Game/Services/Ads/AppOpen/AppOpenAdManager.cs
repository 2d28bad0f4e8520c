/*
 * Keeps one app-open ad in stock. LoadAOA requests it, OnLoaded stores it with its load time, and
 * ShowAdIfAvailable shows it if it is still fresh and no other is on display. A dismissal or a
 * failed presentation drops the ad and requests the next one. AppOpenAdLauncher hands LoadAOA to
 * the ad service at start-up and offers an ad when the player returns.
 */
namespace Kiro.Game;

/// <summary>Loads one app-open ad, keeps it while it is fresh and shows it.</summary>
public sealed class AppOpenAdManager
{
    public static readonly bool ConfigOpenApp = true;
    public static readonly bool ConfigResumeApp = true;
    public static readonly bool ResumeFromAds = false;

    private const int Tiers = 3;

    private static readonly TimeSpan ShelfLife = TimeSpan.FromHours(4);
    private static readonly WorldLocal<AppOpenAdManager> Shared = new(() => new AppOpenAdManager());

    private IAppOpenAd? ad;
    private DateTime loadTime;
    private bool isShowingAd;
    private bool showFirstOpen;

    /// <summary>The number of the current load attempt.</summary>
    private int tierIndex = 1;

    public static AppOpenAdManager Instance => Shared.Value;

    /// <summary>The ad unit of the first attempt. For now the later attempts ask for the same one.</summary>
    public static string ID_TIER_1 => Deployment.Text("appOpenAdUnit");

    public static string ID_TIER_2 => ID_TIER_1;

    public static string ID_TIER_3 => ID_TIER_1;

    /// <summary>
    /// An ad loaded at 10:00 can be shown until just before 14:00.
    /// </summary>
    public bool IsAdAvailable => ad is not null && Clock.UtcNow - loadTime < ShelfLife;

    internal static bool IsGameScreenUp => GUIManager.InstanceOrNone?.IsShowed(GUIName.GUI_UIMainGameHandler) ?? false;

    public void LoadAd() => LoadAOA();

    public void LoadAOA()
    {
        Log.Info("Start request Open App Ads Tier " + tierIndex);
        Sdks.Current.AppOpenAds.Load(ID_TIER_1, OnLoaded, OnLoadFailed);
    }

    public void ShowAdIfAvailable()
    {
        if (IsAdAvailable && !isShowingAd)
        {
            ad!.Show();
        }
    }

    private void OnLoaded(IAppOpenAd loaded)
    {
        // Listening once per ad, not once per show: two returns in quick succession must not double every handler.
        loaded.Dismissed += OnDismissed;
        loaded.PresentFailed += OnPresentFailed;
        loaded.Presented += OnPresented;
        loaded.ImpressionRecorded += () => Log.Info("Recorded ad impression");
        loaded.Paid += (currency, value) => Log.Info($"Received paid event. (currency: {currency}, value: {value}");

        ad = loaded;
        // Gives the next load its full number of attempts again.
        tierIndex = 1;
        loadTime = Clock.UtcNow;
        // Shows an ad unasked once at most. If the game screen is up when an ad loads, the chance
        // is kept for a later load.
        if (!showFirstOpen && ConfigOpenApp && !IsGameScreenUp)
        {
            showFirstOpen = true;
            ShowAdIfAvailable();
        }
    }

    private void OnLoadFailed(AdError error)
    {
        Log.Info($"Failed to load the ad. (reason: {error.Description}), tier {tierIndex}");
        // Failures move the number from 1 to 2 to 3, each with a new request; the third failure
        // makes it 4, so it returns to 1 and loading stops until LoadAOA is called again.
        if (++tierIndex > Tiers)
        {
            tierIndex = 1;
        }
        else
        {
            LoadAOA();
        }
    }

    private void OnPresented()
    {
        Log.Info("Displayed app open ad");
        isShowingAd = true;
    }

    private void OnPresentFailed(AdError error)
    {
        Log.Info($"Failed to present the ad (reason: {error.Description})");
        // Dropped before the new request, so that IsAdAvailable is false until a replacement
        // arrives.
        ad = null;
        LoadAOA();
    }

    private void OnDismissed()
    {
        Log.Info("Closed app open ad");
        ad = null;
        isShowingAd = false;
        LoadAOA();
    }
}
