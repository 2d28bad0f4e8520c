namespace Kiro.Game;

/// <summary>The strip at the edge of the screen. It appears as soon as it has loaded.</summary>
public interface IBannerUnit
{
    event Action? Loaded;

    event Action<AdError>? LoadFailed;

    event Action? Clicked;

    event Action? LeftApplication;

    event Action? ScreenPresented;

    event Action? ScreenDismissed;

    /// <summary>The unit's own, shared shape of that name: "BANNER", "LARGE", "RECTANGLE" or "SMART".</summary>
    BannerShape Preset(string name);

    void Start(string appKey);

    void Load(BannerShape shape, AdsBannerPosition position);

    void Hide();

    void Destroy();
}
