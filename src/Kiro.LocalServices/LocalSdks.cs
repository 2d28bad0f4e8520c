namespace Kiro.LocalServices;

/// <summary>Every outside service, running on the player's own machine. None needs an account, a key or a network.</summary>
public sealed class LocalSdks
{
    private LocalSdks()
    {
        var loop = new SceneObject("LocalServices") { SurvivesSceneLoads = true }.Add<ServiceLoop>();
        Ads = new HouseAds(loop);
        Backend = new LocalBackend(loop);
        Social = new LocalSocial(loop);
        CrossPromotion = new LocalCrossPromotion(Ads);
        Sdks.Current = new Sdks
        {
            Backend = Backend,
            Mediation = new LocalMediation(Ads),
            AppOpenAds = new LocalAppOpenAds(Ads),
            PartnerAds = new LocalPartnerAds(),
            Attribution = new LocalAttribution(loop),
            EngineAnalytics = new LocalEngineAnalytics(),
            Social = Social,
            Drive = new LocalDrive(loop),
            Notifications = Notifications,
        };
    }

    public HouseAds Ads { get; }

    public LocalBackend Backend { get; }

    public LocalSocial Social { get; }

    public LocalCrossPromotion CrossPromotion { get; }

    public LocalNotifications Notifications { get; } = new();

    /// <summary>Gives a fresh world its services. Call it before the scene is built.</summary>
    public static LocalSdks Install() => new();
}
