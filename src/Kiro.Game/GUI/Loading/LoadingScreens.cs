/*
 * Lays out the start-up screen and the song loading screen, both opaque. Their views share
 * LoadingView, so Progress can equip either with the slider and label that UpdateUILoading writes
 * to; without it those fields would stay null. The backdrop comes first in both, beneath
 * everything else.
 */
namespace Kiro.Game;

/// <summary>The templates of the start-up screen and of a song's loading screen.</summary>
public static class LoadingScreens
{
    public static void BuildStartUp(SceneObject root)
    {
        var view = root.AsScreen<UILoading>(ScreenOrder.StartUp, opaque: true);
        root.Backdrop();
        root.Rays(Palette.Violet, 0, -130, 1300, 0.55f);
        root.Icon(UiArt.Logo, 0, -130, 1000).Owner.Bobs(14);
        Progress(root, view);
    }

    public static void BuildSongLoading(SceneObject root)
    {
        var view = root.AsScreen<UILoadingInGame>(ScreenOrder.SongLoading, opaque: true);
        root.Backdrop();
        root.Icon(UiArt.Logo, 0, 50, 640);

        var sleeve = root.Picture(UiArt.Panel, 0, -335, 920, 350).Owner;
        sleeve.Icon(UiArt.Record, -290, 10, 230).Owner.Spins(1.8f);
        sleeve.Text("Up next", Lettering.Body(40, Palette.Yellow), 125, 92, 540, TextAlign.Left);
        sleeve.Add(new SongCaption
        {
            title = sleeve.Text("", Lettering.Title(84), 125, 14, 540, TextAlign.Left),
            singer = sleeve.Text("", Lettering.Caption(44), 125, -68, 540, TextAlign.Left),
        });
        Progress(root, view);
    }

    private static void Progress(SceneObject root, LoadingView view)
    {
        var bar = root.Bar(Hue.Yellow, 1, 0, -615, 900, 76);
        // Holds the loading value from 0 to 100 and takes no input. What the player sees is the
        // bar above, with a maximum of 1, which GlidingBar joins to this source.
        view.slider = root.Child("Percentage").Add(new Slider { Interactable = false, Max = 100 });
        bar.Owner.Add(new GlidingBar { source = view.slider, shown = bar });
        view.loadingText = root.Text("", Lettering.Title(56), 0, -715, 840);
    }
}
