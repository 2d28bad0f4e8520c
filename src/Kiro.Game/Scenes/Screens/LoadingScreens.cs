/*
 * Builds the object trees of two opaque loading screens under a root that the caller supplies.
 * Each builder makes the root a canvas with its view, then adds the backdrop, the dancer and the
 * pictures. It ends with Progress, which needs that view because it hands it the slider and the
 * text label to write to.
 */
namespace Kiro.Game;

/// <summary>The templates of the start-up screen and of a song's loading screen.</summary>
public static class LoadingScreens
{
    /// <summary>Where the backdrop's stage has its boards.</summary>
    private const float StageFloor = 340;

    public static void BuildStartUp(SceneObject root)
    {
        var view = root.AsScreen<UILoading>(ScreenOrder.StartUp, opaque: true);
        Backdrop(root);
        root.Rays(Palette.Violet, 0, -110, 1500, 0.55f);
        root.Dancer(Characters.BF, 0, StageFloor, 0.95f);
        root.Group("Logo", 0, -110).PopsIn(seconds: 0.5f).Icon(UiArt.Logo, 0, 0, 1000).Owner.Bobs(14);
        Progress(root, view);
    }

    public static void BuildSongLoading(SceneObject root)
    {
        var view = root.AsScreen<UILoadingInGame>(ScreenOrder.SongLoading, opaque: true);
        Backdrop(root);
        root.Dancer(Characters.BF, 0, StageFloor, 0.95f);

        var sleeve = root.Picture(UiArt.Panel, 0, -190, 900, 440).Owner;
        // Made after the panel, the glow takes the panel's index and so moves behind it. The
        // record then does the same, which leaves the order glow, record, panel.
        root.Icon(UiArt.Glow, 0, 10, 760).Tinted(Palette.Pink, 0.6f).Owner.SiblingIndex = sleeve.SiblingIndex;
        root.Icon(UiArt.Record, 0, 20, 440).Owner.Spins(1.8f).SiblingIndex = sleeve.SiblingIndex;
        sleeve.Text("Up next", Lettering.Body(44, Palette.Yellow), 0, 125, 760);
        sleeve.Add(new SongCaption
        {
            title = sleeve.Text("", Lettering.Title(104), 0, 15, 760),
            singer = sleeve.Text("", Lettering.Caption(50), 0, -100, 760),
        });
        Progress(root, view);
    }

    /// <summary>
    /// Adds the picture alone, unlike the shared Backdrop widget, so each builder places its own
    /// dancer.
    /// </summary>
    private static void Backdrop(SceneObject root) => root.Picture(UiArt.Backdrop, 0, 0, 1080, 1920).BlocksPointer = true;

    private static void Progress(SceneObject root, LoadingView view)
    {
        var bar = root.Bar(Hue.Yellow, 1, 0, -580, 840, 76);
        // The view's slider has no fill and runs to 100, while the visible bar runs to 1;
        // GlidingBar is given both.
        view.slider = root.Child("Percentage").Add(new Slider { Interactable = false, Max = 100 });
        bar.Owner.Add(new GlidingBar { source = view.slider, shown = bar });
        view.loadingText = root.Text("", Lettering.Title(56), 0, -685, 840);
    }
}
