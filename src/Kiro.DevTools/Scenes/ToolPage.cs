namespace Kiro.DevTools;

/// <summary>What the tools' scenes are put together from.</summary>
internal static class ToolPage
{
    public const float Width = 980;
    public const float ButtonHeight = 120;

    private const float ColumnWidth = 480;
    private const float RowPitch = 136;

    /// <summary>A canvas with a heading and, given an action, a way back. Its contents start at y 640.</summary>
    public static SceneObject Create(string title, string summary, Action? back)
    {
        Clock.TargetFrameRate = 60;
        var page = new SceneObject(title).AsCanvas(0, opaque: true);
        page.Group("Ground").Add(new Image { Color = Palette.Indigo });
        page.Ribbon(title, Hue.Pink, x: 0, y: 795, width: 760);
        page.Text(summary, Lettering.Caption(36), x: 0, y: 680, Width);
        if (back is not null)
        {
            page.IconButton(Icons.ChevronLeft, Hue.Blue, back, x: -455, y: 810, size: 116);
        }

        return page;
    }

    /// <summary>Buttons in two columns, from y <paramref name="top"/> down. An odd one out is centred.</summary>
    public static void Buttons(this SceneObject page, float top, params (string Text, Action Pressed)[] buttons)
    {
        foreach (var (index, (text, pressed)) in buttons.Index())
        {
            var (row, column) = Math.DivRem(index, 2);
            var x = index == buttons.Length - 1 && column == 0 ? 0 : (column - 0.5f) * (Width - ColumnWidth);
            page.TextButton(text, Hue.Blue, pressed, x, y: top - (row * RowPitch), width: ColumnWidth, height: ButtonHeight);
        }
    }

    /// <summary>A row with a switch, which starts off. A press flips it, unless an action is given to do that.</summary>
    public static nv_StateVisualToggle Switch(this SceneObject page, string text, Action? pressed, float y)
    {
        var row = page.Well(top: y + 70, bottom: y - 70);
        row.Text(text, Lettering.Title(56), x: -130, y: 0, width: 620, TextAlign.Left);
        var button = row.BareButton(text, null, x: 350, y: 0, width: 240, height: 130);
        var face = button.Face();
        var look = row.Toggles(face.Icon(
            UiArt.SwitchOn, x: 0, y: 0, width: 180).Owner, face.Icon(UiArt.SwitchOff, x: 0, y: 0, width: 180).Owner);
        button.Clicked += pressed ?? look.Toggle;
        return look;
    }

    /// <summary>A dark well from y <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static SceneObject Well(this SceneObject page, float top, float bottom) =>
        page.Picture(UiArt.Well, x: 0, y: (top + bottom) / 2, Width, height: top - bottom).Owner;

    /// <summary>Shows the end of the engine's log, from y <paramref name="top"/> to the foot of the page.</summary>
    public static void LogPane(this SceneObject page, float top)
    {
        var tail = page.Well(top, bottom: -820).TextTail();
        tail.Owner.Add(new LogEcho(tail));
    }

    /// <summary>Fills an object with text of which the last lines are kept.</summary>
    public static Label TextTail(this SceneObject well)
    {
        var label = well.Child("Log").Stretch(left: 36, top: 28, right: 36, bottom: 28)
            .Add(new Label("", Lettering.Body(28)) { Wraps = true, HangsFromTop = true, Align = TextAlign.Left });
        label.Owner.Add(new TextTail(label));
        return label;
    }

    /// <summary>Bars for the lowest bins of what is heard, standing on the floor of a well.</summary>
    public static void SpectrumBars(this SceneObject well, float gain)
    {
        const int Count = 20;
        const float Pitch = 45;
        var room = well.Child("Spectrum").Stretch(left: 24, top: 24, right: 24, bottom: 24);
        room.Add(new Mask());
        room.Add<SpectrumKernel>();
        room.Add(
            new SpectrumVis { cubes = [.. Enumerable.Range(0, Count).Select(Bar)], barColor = Palette.Teal, colorPower = 2 });

        SceneObject Bar(int bin)
        {
            var x = (bin - ((Count - 1) / 2f)) * Pitch;
            room.Child("Foot").Place(Anchor.Bottom, x, y: 3, width: Pitch - 8, height: 6).Add(new Image { Color = Palette.Teal });
            var bar = room.Child("Bar").Pivoted(Anchor.Bottom).Place(
                Anchor.Bottom, x, y: 6, width: Pitch - 8, height: room.Rect.Height * gain);
            bar.LocalScale = new Vector3(1, 0, 1);
            return bar.Add(new Image()).Owner;
        }
    }
}
