/*
 * Lays out the settings dialog and hands its changing parts to UISettings. Build makes three
 * switch rows, an optional website button and a version line, wiring each press to a method of the
 * view. It sets no switch state and leaves the version empty, since UISettings fills both in when
 * it is shown.
 */
namespace Kiro.Game;

/// <summary>The template of the settings.</summary>
public static class SettingsScreenBuilder
{
    /// <summary>The deployment setting that holds the link's address. Without a web address there is no link.</summary>
    public const string LinkSetting = "websiteUrl";

    private const float RowPitch = 180;

    public static void Build(SceneObject root)
    {
        var view = root.AsScreen<UISettings>(ScreenOrder.Settings);
        var link = Deployment.Text(LinkSetting);
        var hasLink = WebFetch.IsWebAddress(link, out _);
        // The link needs one more row, so the dialog grows from 820 to 1000.
        var height = hasLink ? 820 + RowPitch : 820;
        var body = root.Dialog("Settings", width: 900, height, view.ButtonClose_OnClick).Body;

        // Positions are measured from the dialog's middle. The first row sits 205 below the upper
        // edge: at 205 without the link, with rows at 25 and -155 after it, or at 295 with it.
        var top = (height / 2) - 205;
        (view.musicOn, view.musicOff) = Switch(body, "Music", Icons.Music, Hue.Pink, view.MusicToggle_OnToggleChanged, top);
        (view.soundOn, view.soundOff) =
            Switch(body, "Sound", Icons.Sound, Hue.Blue, view.SFXToggle_OnToggleChanged, top - RowPitch);
        (view.vibrateOn, view.vibrateOff) =
            Switch(body, "Vibration", Icons.Vibration, Hue.Violet, view.OnVibrateToggleClick, top - (2 * RowPitch));
        if (hasLink)
        {
            var y = top - (3 * RowPitch);
            body.TextButton(
                "Website", Hue.Blue, () => view.editorBinding_OpenApplication(link), x: 0, y, width: 480, height: 140,
                Icons.Link);
        }

        var footer = 112 - (height / 2);
        body.Text("Version", Lettering.Caption(38), x: -137, y: footer, width: 300, TextAlign.Right);
        view.version = body.Text("", Lettering.Caption(38), x: 175, y: footer, width: 300, TextAlign.Left);
    }

    /// <summary>
    /// Both looks lie on the same spot of one button, so the caller must show just one of them. A
    /// press only calls flip and changes no look by itself.
    /// </summary>
    private static (SceneObject On, SceneObject Off) Switch(
        SceneObject body, string name, Sprite icon, Hue hue, Action flip, float y)
    {
        var row = body.Picture(UiArt.Well, x: 0, y, width: 760, height: 160).Owner;
        row.Icon(UiArt.RoundButton(hue), x: -295, y: 0, width: 112).Owner.Icon(icon, x: 0, y: 5, width: 68);
        row.Text(name, Lettering.Title(60), x: -35, y: 0, width: 360, TextAlign.Left);
        var face = row.BareButton(name, flip, x: 250, y: 0, width: 240, height: 150).Face();
        return (Look(UiArt.SwitchOn), Look(UiArt.SwitchOff));

        SceneObject Look(Sprite sprite) => face.Icon(sprite, x: 0, y: 0, width: 200).Owner.PopsIn(from: 0.8f);
    }
}
