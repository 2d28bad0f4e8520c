namespace Kiro.Game;

public sealed partial class AdsIronSource
{
    public const int MAX_INTERSTITIAL_ATTEMPTS = 3;

    /// <summary>The error code of a show that threw instead of reporting a failure of its own.</summary>
    public const int ShowThrewCode = -1;

    /// <summary>Seconds that must have passed since the last request before a failed show asks for another ad.</summary>
    private const float requestISInterval = 5f;

    private bool InterstitialBusy => showingInterstitial || requestingInterstitial;

    public override bool IsAbleToShowInterstitial() => !InterstitialBusy && Sdk.Interstitial.IsReady;

    public override bool IsAdsInterstitialShowing() => showingInterstitial;

    public override void ShowInterstitial()
    {
        if (InterstitialBusy)
        {
            return;
        }

        if (Sdk.Interstitial.IsReady)
        {
            ShowLoadedInterstitial();
        }
        else
        {
            RequestInterstitial(thenShow: true);
        }
    }

    public override void RequestInterstitial(bool thenShow)
    {
        lastRequestISTime = Clock.RealTime;
        showingInterstitial = thenShow;
        nInterstitialAttempts = 0;
        requestingInterstitial = true;
        LoadInterstitial();
        OnInterstitialRequest?.Invoke();
    }

    /// <summary>For a network whose interstitials carry a reward; the mediation service has none.</summary>
    public void OnInterstitialReward() => Relay("interstitial rewarded", OnInterstitialRewareded);

    private void StartInterstitialUnit()
    {
        if (isInitInterstitialAds)
        {
            return;
        }

        isInitInterstitialAds = true;
        var unit = Sdk.Interstitial;
        unit.Start(APP_KEY);
        unit.Loaded += InterstitialLoaded;
        unit.LoadFailed += InterstitialLoadFailed;
        unit.Shown += () => Relay("interstitial shown", OnInterstitialShowSuccess);
        unit.ShowFailed += InterstitialShowFailed;
        unit.Clicked += () => Relay("interstitial clicked", OnInterstitialClicked);
        unit.Opened += () => Log.Info(LogPrefix + "interstitial opened");
        unit.Closed += InterstitialClosed;
    }

    /// <summary>
    /// A load that throws counts as a failed one, or the screen whose trigger asked for it would never be answered.
    /// </summary>
    private void LoadInterstitial()
    {
        if (!Attempt("interstitial load", Sdk.Interstitial.Load))
        {
            showingInterstitial = requestingInterstitial = false;
            OnInterstitialRequestFailed?.Invoke();
        }
    }

    private void ShowLoadedInterstitial()
    {
        showingInterstitial = false;
        if (Attempt("interstitial show", Sdk.Interstitial.Show))
        {
            OnInterstitialClicked?.Invoke();
            return;
        }

        OnInterstitialRequestFailed?.Invoke();

        // Only a show failure answers the screen that is waiting for this ad.
        OnInterstitialShowFailed?.Invoke(ShowThrewCode);
    }

    private void InterstitialLoaded()
    {
        Log.Info(LogPrefix + "interstitial ready");
        requestingInterstitial = false;
        if (showingInterstitial)
        {
            ShowLoadedInterstitial();
        }

        OnInterstitialRequestSuccess?.Invoke();
    }

    private void InterstitialLoadFailed(AdError error)
    {
        Log.Info($"{LogPrefix}interstitial not loaded, code: {error.Code}, description : {error.Description}");
        if (++nInterstitialAttempts < MAX_INTERSTITIAL_ATTEMPTS)
        {
            LoadInterstitial();
        }
        else
        {
            showingInterstitial = requestingInterstitial = false;
        }

        OnInterstitialRequestFailed?.Invoke();
    }

    private void InterstitialShowFailed(AdError error)
    {
        Log.Info($"{LogPrefix}interstitial not shown, code :  {error.Code}, description : {error.Description}");
        OnInterstitialShowFailed?.Invoke(error.Code);
        if (Network.IsReachable && Clock.RealTime - lastRequestISTime > requestISInterval)
        {
            RequestInterstitial(thenShow: false);
        }
    }

    private void InterstitialClosed()
    {
        Relay("interstitial closed", OnInterstitialClosed);
        RequestInterstitial(thenShow: false);
    }
}
