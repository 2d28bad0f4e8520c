namespace Kiro.Game;

// The screens, side by side: each one's id in the screen manager, its sorting order, and how it is built.
// Adding a screen touches these three lists, its view, its handler and its builder.

/// <summary>Each screen's place in the screen manager's list of handlers.</summary>
public static class GUIName
{
    public const int GUI_UIMainGameHandler = 0;
    public const int GUI_UILoadingHandler = 1;
    public const int GUI_UIDialogHandler = 2;
    public const int GUI_UIPauseHandler = 3;
    public const int GUI_UILoadingOverlayHandler = 4;
    public const int GUI_UICheatHandler = 5;
    public const int GUI_UISettingsHandler = 6;
    public const int GUI_UINoAdsHandler = 7;
    public const int GUI_UIEndGameHandler = 8;
    public const int GUI_UIMainMenuNewHandler = 9;
    public const int GUI_UIGenericOverlayHandler = 10;
    public const int GUI_UILuckyWheelHandler = 11;
    public const int GUI_UIDailyRewardHandler = 12;
    public const int GUI_UILoadingInGameHandler = 13;
    public const int GUI_UIUSkinHandler = 14;
}

/// <summary>The screens' sorting orders, back to front. No two are equal, so the back key reaches one screen only.</summary>
public static class ScreenOrder
{
    public const int Play = 100;
    public const int MainMenu = 200;
    public const int Explore = 210;
    public const int Skins = 300;
    public const int LuckyWheel = 310;
    public const int DailyReward = 320;
    public const int Result = 400;
    public const int Pause = 410;
    public const int Settings = 420;
    public const int NoAds = 430;
    public const int SongLoading = 500;
    public const int StartUp = 510;
    public const int GenericOverlay = 600;
    public const int LoadingOverlay = 610;
    public const int Cheats = 700;
    public const int Dialog = 800;
}

/// <summary>Makes the screen manager and a handler for each screen, in the order of <see cref="GUIName"/>.</summary>
public static class ScreenCatalog
{
    private const float FadeSeconds = 0.12f;

    public static GUIManager Build()
    {
        var root = new SceneObject(nameof(GUIManager));
        return root.Add(new GUIManager
        {
            listHandler =
            [
                Instant<UIMainGameHandler>(root, PlayScreenBuilder.Build),
                Instant<UILoadingHandler>(root, LoadingScreenBuilder.BuildStartUp),
                Fading<UIDialogHandler>(root, MessageScreenBuilder.Build),
                Fading<UIPauseHandler>(root, PauseScreenBuilder.Build),
                Instant<UILoadingOverlayHandler>(root, SpareScreenBuilder.BuildLoadingOverlay),

                // The development build supplies the cheat panel's template.
                Instant<UICheatHandler>(root, null),
                Fading<UISettingsHandler>(root, SettingsScreenBuilder.Build),
                Fading<UINoAdsHandler>(root, SpareScreenBuilder.BuildNoAds),
                Instant<UIEndGameHandler>(root, ResultScreenBuilder.Build),
                Instant<UIMainMenuNewHandler>(root, MainMenuScreenBuilder.Build),
                Fading<UIGenericOverlayHandler>(root, SpareScreenBuilder.BuildGenericOverlay),
                Fading<UILuckyWheelHandler>(root, WheelScreenBuilder.Build),
                Fading<UIDailyRewardHandler>(root, DailyRewardScreenBuilder.Build),
                Instant<UILoadingInGameHandler>(root, LoadingScreenBuilder.BuildSongLoading),
                Fading<UISkinHandler>(root, SkinShopScreenBuilder.Build),
            ],
        });
    }

    /// <summary>
    /// A screen that is showed or hidden within the call, for those that the flow of a song asks about or hides at once.
    /// Its widgets may still move in by themselves.
    /// </summary>
    private static THandler Instant<THandler>(SceneObject root, Action<SceneObject>? build)
        where THandler : GUIHandlerBase, new()
    {
        var name = typeof(THandler).Name[..^"Handler".Length];
        var template = build is null ? null : new Template(name, build);
        return root.Child(typeof(THandler).Name).Add(new THandler { guiName = name, guiTemplateObj = template });
    }

    /// <summary>A screen that fades in and out over others. It does not count as showed meanwhile.</summary>
    private static THandler Fading<THandler>(SceneObject root, Action<SceneObject>? build)
        where THandler : GUIHandlerBase, new()
    {
        var handler = Instant<THandler>(root, build);
        handler.guiAnimType = GUIAnimationType.AnimationClip;
        (handler.showAnimClip, handler.hideAnimClip) = (Fade(0, 1), Fade(1, 0));
        return handler;
    }

    private static AnimationClip Fade(float from, float to) =>
        new("Fade", FadeSeconds, (screen, time) => screen.Opacity = float.Lerp(from, to, time / FadeSeconds));
}
