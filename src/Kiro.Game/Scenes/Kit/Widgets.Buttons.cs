namespace Kiro.Game;

public static partial class Widgets
{
    public const float ButtonHeight = 152;

    private const string FaceName = "Face";

    /// <summary>A button with no picture of its own. What is put on its <see cref="Face"/> sinks under a press.</summary>
    public static Button BareButton(
        this SceneObject parent, string name, Action? pressed, float x, float y, float width, float height)
    {
        var button = parent.Group(name, x, y, width, height);
        button.Add(new ButtonResponsive { isUsingChildImage = true, childTransform = button.Group(FaceName) });
        return button.Add(new Button(pressed) { DisabledOpacity = 0.45f });
    }

    /// <summary>The part of a button that sinks. The button's own object is left free to be scaled by others.</summary>
    public static SceneObject Face(this Button button) => button.Owner.FindChild(FaceName)!;

    /// <summary>A chunky button, named after its text, with an icon before the text if one is given.</summary>
    public static Button TextButton(
        this SceneObject parent, string text, Hue hue, Action? pressed,
        float x, float y, float width, float height = ButtonHeight, Sprite? icon = null)
    {
        var button = parent.BareButton(text, pressed, x, y, width, height);
        var face = button.Face();
        face.Picture(UiArt.Button(hue), x: 0, y: 0, width, height);

        // The lip takes the bottom of the picture, so the middle of what is left lies a little higher.
        var lift = height * 0.045f;
        var iconSize = icon is null ? 0 : height * 0.56f;
        var iconRoom = iconSize * 1.15f;
        var label = face.Text(
            text, Lettering.Title(height * 0.42f), x: iconRoom / 2, y: lift, width: width - iconRoom - (height * 0.4f));
        if (icon is not null)
        {
            var textWidth = Math.Min(label.PreferredWidth, label.Owner.Rect.Width);
            face.Icon(icon, x: (iconSize - iconRoom - textWidth) / 2, y: lift, width: iconSize);
        }

        return button;
    }

    /// <summary>A round button, named after its icon.</summary>
    public static Button IconButton(
        this SceneObject parent, Sprite icon, Hue hue, Action? pressed, float x, float y, float size = 128)
    {
        var button = parent.BareButton(icon.Name, pressed, x, y, width: size, height: size);
        button.Face().Icon(UiArt.RoundButton(hue), x: 0, y: 0, width: size);
        button.Face().Icon(icon, x: 0, y: size * 0.04f, width: size * 0.58f);
        return button;
    }
}
