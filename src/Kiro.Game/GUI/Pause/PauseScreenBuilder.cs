/*
 * Assembles the pause dialog on a root object. Build attaches the UIPause view, lays out the song
 * panel, and gives each of the three buttons a method of that view to call, so the view must exist
 * before the buttons.
 */
namespace Kiro.Game;

/// <summary>The template of the pause screen.</summary>
public static class PauseScreenBuilder
{
    public static void Build(SceneObject root)
    {
        var view = root.AsScreen<UIPause>(ScreenOrder.Pause);
        var body = root.Dialog("Paused", width: 860, height: 1010).Body;

        var song = body.Picture(UiArt.Well, x: 0, y: 275, width: 700, height: 200).Owner;
        song.Icon(UiArt.Record, x: -245, y: 0, width: 156).Owner.Sways(degrees: 10, seconds: 3);
        song.Add(new SongCaption
        {
            title = song.Text("", Lettering.Title(60), x: 90, y: 30, width: 460, TextAlign.Left),
            singer = song.Text("", Lettering.Caption(40), x: 90, y: -38, width: 460, TextAlign.Left),
        });

        // Icons.Play is passed by position, so the named arguments before it must stay in
        // parameter order.
        body.TextButton("Resume", Hue.Yellow, view.OnResumeButton, x: 0, y: 45, width: 700, height: 180, Icons.Play);
        body.TextButton("Restart", Hue.Blue, view.OnRestartButton, x: 0, y: -150, width: 700, icon: Icons.Restart);
        body.TextButton("Home", Hue.Violet, view.OnHomeButton, x: 0, y: -330, width: 700, icon: Icons.Home);
    }
}
