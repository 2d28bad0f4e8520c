namespace Kiro.Game;

public static partial class Widgets
{
    /// <summary>Makes a template's root a screen: a canvas at one of the <see cref="ScreenOrder"/>s, and its view.</summary>
    public static TView AsScreen<TView>(this SceneObject root, int order, bool opaque = false)
        where TView : GUIBase, new()
    {
        root.AsCanvas(order, opaque);
        return root.Add(new TView { animController = root.Add(new ClipPlayer()) });
    }

    /// <summary>Makes the object a sheet that fills the screen. Nothing is drawn behind an opaque one.</summary>
    public static SceneObject AsCanvas(this SceneObject sheet, int order, bool opaque = false)
    {
        sheet.Rect.Size = Screen.Size;
        sheet.Add(new Canvas { SortingOrder = order, CoversScreen = opaque });
        return sheet;
    }

    /// <summary>The festival street over the whole screen, with Kiro dancing on its stage. Below y 240 it is calm.</summary>
    public static void Backdrop(this SceneObject screen)
    {
        screen.Picture(UiArt.Backdrop, x: 0, y: 0, width: 1080, height: 1920).BlocksPointer = true;
        screen.Dancer(Characters.BF, x: 0, y: 340, scale: 0.9f);
    }

    /// <summary>Darkens what is behind a screen and keeps presses from it.</summary>
    public static Image Dimmer(this SceneObject screen, float alpha = 0.8f) =>
        screen.Group("Dimmer").Add(new Image { Color = Palette.Night.WithAlpha(alpha), BlocksPointer = true });

    /// <summary>
    /// A panel that pops up over a dimmed screen, with a ribbon across its top 90 pixels and, given an action, a close button.
    /// </summary>
    public static Popup Dialog(
        this SceneObject screen, string title, float width, float height,
        Action? close = null, Hue ribbon = Hue.Pink, float y = 30, float dim = 0.8f)
    {
        screen.Dimmer(dim);
        var body = screen.Group("Dialog", x: 0, y, width, height).PopsIn(from: 0.8f);
        body.Picture(UiArt.Panel, x: 0, y: 0, width, height);
        var heading = body.Ribbon(title, ribbon, x: 0, y: (height / 2) - 24, width: Math.Min(width - 150, 760));
        var closer = close is null
            ? null
            : body.IconButton(Icons.Close, Hue.Red, close, x: (width / 2) - 26, y: (height / 2) - 30, size: 116);
        return new Popup(body, heading, closer);
    }

    /// <summary>A title on a ribbon, 170 high. Returns the title's label.</summary>
    public static Label Ribbon(this SceneObject parent, string title, Hue hue, float x, float y, float width) =>
        parent.Picture(
            UiArt.Ribbon(hue), x, y, width, height: 170).Owner.Text(title, Lettering.Title(76), x: 0, y: 18, width: width - 190);
}
