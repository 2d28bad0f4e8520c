/*
 * Builds the pause dialog under the given root: a song panel above three buttons. The UIPause view
 * is attached first, because each button is handed one of its methods as the click handler.
 */
namespace Kiro.Game;

/// <summary>The template of the pause screen.</summary>
public static class PauseScreen
{
    public static void Build(SceneObject root)
    {
        var view = root.AsScreen<UIPause>(ScreenOrder.Pause);
        var body = root.Dialog("Paused", 860, 1010).Body;

        var song = body.Picture(UiArt.Well, 0, 275, 700, 200).Owner;
        song.Icon(UiArt.Record, -245, 0, 156).Owner.Sways(10, 3);
        // Both texts start empty; SongCaption holds the references through which they can be
        // filled.
        song.Add(new SongCaption
        {
            title = song.Text("", Lettering.Title(60), 90, 30, 460, TextAlign.Left),
            singer = song.Text("", Lettering.Caption(40), 90, -38, 460, TextAlign.Left),
        });

        body.TextButton("Resume", Hue.Yellow, view.OnResumeButton, 0, 45, 700, 180, Icons.Play);
        body.TextButton("Restart", Hue.Blue, view.OnRestartButton, 0, -150, 700, icon: Icons.Restart);
        body.TextButton("Home", Hue.Violet, view.OnHomeButton, 0, -330, 700, icon: Icons.Home);
    }
}
