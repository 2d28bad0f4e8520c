/*
 * Loads, hides and destroys the banner through the mediation service and passes the service's
 * banner events on to the provider's callbacks. StartSdk calls StartBannerUnit after it has set
 * APP_KEY, and that subscribes the handlers. ShowbannerAds and RequestBanner then load a banner at
 * the top or the bottom, and the outcome comes back through those handlers.
 */
namespace Kiro.Game;

public sealed partial class AdsIronSource
{
    /// <summary>Always asks for the adaptive strip, whatever the size.</summary>
    public override void ShowbannerAds(AdsBannerSize size, AdsBannerPosition position)
    {
        // The readiness test comes first, so while it is false the service is not called. A load
        // that throws makes Attempt return false and raises the same failure callback.
        if (!AdHelper.Instance.IsBannerReady() || !Attempt("banner load", () => LoadAdaptiveBanner(position)))
        {
            OnBannerAdLoadFailed?.Invoke();
        }
    }

    public override void HideBannerAds() => Sdk.Banner.Hide();

    public override void DestroyBannerAds() => Sdk.Banner.Destroy();

    /// <summary>Asks for a banner of a fixed size.</summary>
    public void RequestBanner(bool thenShow)
    {
        showingBanner = thenShow;
        requestingBanner = true;
        Sdk.Banner.Load(new BannerShape(350, 100), TopOrBottom((AdsBannerPosition)positionBannerAds));
    }

    private static AdsBannerPosition TopOrBottom(AdsBannerPosition position) =>
        position == AdsBannerPosition.TOP ? position : AdsBannerPosition.BOTTOM;

    private static void LoadAdaptiveBanner(AdsBannerPosition position)
    {
        Log.Info("[AdsIronSource] show banner");
        Sdk.Banner.Load(Sdk.Banner.Preset(AdsBannerSize.SMART.Description), TopOrBottom(position));
    }

    private void StartBannerUnit()
    {
        // A missing manager, missing settings and a switched-off banner end here without setting
        // the flag, so a later call can still start the unit.
        if (isIniBannerAds || GameInitialManager.InstanceOrNone?.InitSettingData is not { is_banner_active: true })
        {
            return;
        }

        isIniBannerAds = true;
        var unit = Sdk.Banner;
        unit.Start(APP_KEY);
        unit.Loaded += () => Relay("banner loaded", OnBannerAdLoaded);
        unit.Clicked += () => Relay("banner click", OnBannerAdClicked);
        unit.LeftApplication += () => Relay("banner left", OnBannerAdLeftApplication);
        unit.ScreenDismissed += () => Relay("banner dissmiss", OnBannerAdScreenDismissed);
        unit.ScreenPresented += () => Relay("banner present", OnBannerAdScreenPresented);
        unit.LoadFailed += error =>
        {
            Log.Info(LogPrefix + "banner loaded fail");
            Log.Info(error.Description);
            OnBannerAdLoadFailed?.Invoke();
        };
    }
}
