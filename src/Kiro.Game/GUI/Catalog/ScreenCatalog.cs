namespace Kiro.Game;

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
                Instant<UIMainGameHandler>(root, PlayScreen.Build),
                Instant<UILoadingHandler>(root, LoadingScreens.BuildStartUp),
                Fading<UIDialogHandler>(root, MessageScreen.Build),
                Fading<UIPauseHandler>(root, PauseScreen.Build),
                Instant<UILoadingOverlayHandler>(root, SpareScreens.BuildLoadingOverlay),

                // The development build supplies the cheat panel's template.
                Instant<UICheatHandler>(root, null),
                Fading<UISettingsHandler>(root, SettingsScreen.Build),
                Fading<UINoAdsHandler>(root, SpareScreens.BuildNoAds),
                Instant<UIEndGameHandler>(root, ResultScreen.Build),
                Instant<UIMainMenuNewHandler>(root, MainMenuScreen.Build),
                Fading<UIGenericOverlayHandler>(root, SpareScreens.BuildGenericOverlay),
                Fading<UILuckyWheelHandler>(root, WheelScreen.Build),
                Fading<UIDailyRewardHandler>(root, DailyRewardScreen.Build),
                Instant<UILoadingInGameHandler>(root, LoadingScreens.BuildSongLoading),
                Fading<UISkinHandler>(root, SkinShopScreen.Build),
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
