namespace Kiro.Game;

/// <summary>
/// What screens are put together from. Each call makes a child of the given object, centred x and y from that object's
/// middle, with y up.
/// </summary>
public static class Widgets
{
    public const float ButtonHeight = 152;

    private const string FaceName = "Face";

    /// <summary>An empty holder that covers its parent.</summary>
    public static SceneObject Group(this SceneObject parent, string name) => parent.Child(name).Stretch();

    /// <summary>An empty holder.</summary>
    public static SceneObject Group(
        this SceneObject parent, string name, float x, float y, float width = 0, float height = 0) =>
        parent.Child(name).Place(x, y, width, height);

    /// <summary>Starts the object switched off.</summary>
    public static SceneObject Hidden(this SceneObject element)
    {
        element.SetActive(false);
        return element;
    }

    /// <summary>Turns the object anticlockwise.</summary>
    public static SceneObject Tilted(this SceneObject element, float degrees)
    {
        element.LocalAngles = new Vector3(0, 0, degrees);
        return element;
    }

    /// <summary>A picture stretched to a size. One that is sliced in width only keeps the shape of its ends.</summary>
    public static Image Picture(this SceneObject parent, Sprite sprite, float x, float y, float width, float height) =>
        parent.Group(sprite.Name, x, y, width, height).Add(new Image(sprite)
        {
            BorderScale = sprite.Border is { Top: 0, Left: > 0 } ? height / sprite.Size.Y : 1,
        });

    /// <summary>A picture of a given width in its own proportions.</summary>
    public static Image Icon(this SceneObject parent, Sprite sprite, float x, float y, float width) =>
        parent.Picture(sprite, x, y, width, height: width * sprite.Size.Y / sprite.Size.X);

    public static Image Tinted(this Image image, Color color, float alpha = 1)
    {
        image.Color = color.WithAlpha(alpha);
        return image;
    }

    /// <summary>One line, which shrinks to fit its width.</summary>
    public static Label Text(
        this SceneObject parent, string text, TextStyle style, float x, float y, float width,
        TextAlign align = TextAlign.Center) =>
        parent.Group("Text", x, y, width, height: style.Size * 1.4f).Add(new Label(text, style) { Align = align });

    /// <summary>Text that breaks into lines.</summary>
    public static Label Paragraph(
        this SceneObject parent, string text, TextStyle style, float x, float y, float width, float height) =>
        parent.Group("Paragraph", x, y, width, height).Add(new Label(text, style) { Wraps = true });

    /// <summary>A progress bar from 0 to <paramref name="max"/>.</summary>
    public static Slider Bar(this SceneObject parent, Hue hue, float max, float x, float y, float width, float height)
    {
        var track = parent.Picture(UiArt.BarTrack, x, y, width, height).Owner;
        var rim = height * 0.16f;
        var groove = track.Child("Groove").Stretch(left: rim, top: rim, right: rim, bottom: rim);
        groove.Add(new Mask { CornerRadius = groove.Rect.Height / 2 });

        // The fill's left end lies outside the mask, so a short fill is not squashed.
        var fill = groove.Picture(
            UiArt.BarFill(hue), x: 0, y: 0, width: 0, height: groove.Rect.Height).Owner.Stretch(left: -height);
        return track.Add(new Slider { Interactable = false, Max = max, Fill = fill.Rect });
    }

    /// <summary>Three stars, unlit, the middle one raised by <paramref name="arch"/>.</summary>
    public static NV_Stars StarRow(this SceneObject parent, float x, float y, float size, float spacing, float arch = 0)
    {
        var row = parent.Group("Stars", x, y);
        return row.Stars([.. Enumerable.Range(-1, 3).Select(i => row.Icon(
            Icons.StarOff, x: i * spacing, y: i == 0 ? arch : 0, width: size))]);
    }

    /// <summary>An unlit star that throws sparks when its row lights it.</summary>
    public static Image SparklingStar(this SceneObject parent, float x, float y, float size)
    {
        var star = parent.Icon(Icons.StarOff, x, y, width: size);
        star.Owner.Add(new ParticleEmitter
        {
            Sprite = UiArt.Spark,
            Colors = [Palette.Yellow, Palette.Cream],
            Burst = 12,
            StartSize = size * 0.36f,
            StartSpeed = size * 3,
            Drag = 3,
            Lifetime = 0.6f,
        });
        return star;
    }

    /// <summary>Makes star pictures that are already placed into a row that can be lit.</summary>
    public static NV_Stars Stars(this SceneObject holder, Image[] stars) =>
        holder.Add(new NV_Stars { starImages = stars, starOFF = Icons.StarOff, starON = Icons.StarOn, targetScale = 1.2f });

    /// <summary>A dark capsule with an icon over its left end. Returns its label, whose parent is the capsule.</summary>
    public static Label Chip(this SceneObject parent, Sprite icon, string text, float x, float y, float width, float height = 84)
    {
        var chip = parent.Picture(UiArt.Chip, x, y, width, height).Owner;
        chip.Icon(icon, x: (height * 0.7f - width) / 2, y: 0, width: height * 1.15f);
        return chip.Text(text, Lettering.Title(height * 0.58f), x: height * 0.36f, y: 0, width: width - (height * 1.35f));
    }

    /// <inheritdoc cref="Chip"/>
    public static Label CoinChip(this SceneObject parent, float x, float y, float width = 300, float height = 84) =>
        parent.Chip(Icons.Coin, "0", x, y, width, height);

    /// <summary>Slowly turning light, to put behind a prize.</summary>
    public static SceneObject Rays(this SceneObject parent, Color color, float x, float y, float size, float alpha = 0.5f) =>
        parent.Icon(UiArt.Rays, x, y, width: size).Tinted(color, alpha).Owner.Spins(24);

    /// <summary>A dancing character with its feet at x and y, about 520 tall at a scale of 1.</summary>
    public static Animator Dancer(this SceneObject parent, Characters id, float x, float y, float scale)
    {
        var spot = parent.Group("Dance floor", x, y);
        spot.LocalScale = new Vector3(scale);
        return Cast.AddDancer(spot, id);
    }

    /// <summary>A two-state look made of two objects; it starts off.</summary>
    public static nv_StateVisualToggle Toggles(this SceneObject holder, SceneObject? on, SceneObject? off) =>
        holder.Add(new nv_StateVisualToggle { m_on = on?.Hidden(), m_off = off });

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
