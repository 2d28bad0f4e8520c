/*
 * Builds the two opaque loading screens, one for UILoading and one for UILoadingInGame. Each lays
 * its backdrop first, so that the rest is drawn over it, and ends with Progress, which fills the
 * slider and label that both views inherit from LoadingView. The views then drive these through
 * UpdateUILoading.
 */
namespace Kiro.Game;

/// <summary>The templates of the start-up screen and of a song's loading screen.</summary>
public static class LoadingScreenBuilder
{
    public static void BuildStartUp(SceneObject root)
    {
        var view = root.AsScreen<UILoading>(ScreenOrder.StartUp, opaque: true);
        root.Backdrop();
        root.Rays(Palette.Violet, x: 0, y: -130, size: 1300, alpha: 0.55f);
        root.Icon(UiArt.Logo, x: 0, y: -130, width: 1000).Owner.Bobs(14);
        Progress(root, view);
    }

    public static void BuildSongLoading(SceneObject root)
    {
        var view = root.AsScreen<UILoadingInGame>(ScreenOrder.SongLoading, opaque: true);
        root.Backdrop();
        root.Icon(UiArt.Logo, x: 0, y: 50, width: 640);

        var sleeve = root.Picture(UiArt.Panel, x: 0, y: -335, width: 920, height: 350).Owner;
        sleeve.Icon(UiArt.Record, x: -290, y: 10, width: 230).Owner.Spins(1.8f);
        sleeve.Text("Up next", Lettering.Body(40, Palette.Yellow), x: 125, y: 92, width: 540, TextAlign.Left);
        sleeve.Add(new SongCaption
        {
            title = sleeve.Text("", Lettering.Title(84), x: 125, y: 14, width: 540, TextAlign.Left),
            singer = sleeve.Text("", Lettering.Caption(44), x: 125, y: -68, width: 540, TextAlign.Left),
        });
        Progress(root, view);
    }

    private static void Progress(SceneObject root, LoadingView view)
    {
        var bar = root.Bar(Hue.Yellow, max: 1, x: 0, y: -615, width: 900, height: 76);
        // The slider has no picture here and only holds the percentage, hence the maximum of 100.
        // The visible bar runs to 1 and is linked to it by the GlidingBar.
        view.slider = root.Child("Percentage").Add(new Slider { Interactable = false, Max = 100 });
        bar.Owner.Add(new GlidingBar { source = view.slider, shown = bar });
        view.loadingText = root.Text("", Lettering.Title(56), x: 0, y: -715, width: 840);
    }
}
