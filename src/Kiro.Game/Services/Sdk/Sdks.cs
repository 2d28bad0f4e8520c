/*
 * Gathers the outside services in one record, which game code such as FacebookManager reaches
 * through the static Current. Current must be set before anything reads it, and the required
 * members stop an Sdks from being built with a service left out.
 */
namespace Kiro.Game;

/// <summary>The outside services of one run. Whoever starts the game installs them before the scene is built.</summary>
public sealed record Sdks
{
    private static readonly WorldLocal<Sdks?> Installed = new();

    public static Sdks Current
    {
        // Throws instead of answering null, so that a read before installation fails here and not
        // at some later service call.
        get => Installed.Value ?? throw new InvalidOperationException("No services have been installed in this world.");
        set => Installed.Value = value;
    }

    public required IBackendSdk Backend { get; init; }

    public required IAdMediationSdk Mediation { get; init; }

    public required IAppOpenAdSdk AppOpenAds { get; init; }

    public required IPartnerAdNetwork PartnerAds { get; init; }

    public required IAttributionSdk Attribution { get; init; }

    public required IEngineAnalytics EngineAnalytics { get; init; }

    public required ISocialSdk Social { get; init; }

    public required ICloudDrive Drive { get; init; }

    public required INotificationService Notifications { get; init; }
}
