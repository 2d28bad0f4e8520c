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
