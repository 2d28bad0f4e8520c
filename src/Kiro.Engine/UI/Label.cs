namespace Kiro.Engine;

/// <summary>
/// Text in a rectangle, centred vertically. It never overflows: it shrinks, and then ends in an ellipsis. A width of 0 sets no limit.
/// </summary>
public sealed class Label(string text, TextStyle style) : Graphic
{
    private Dictionary<Setting, TextLayout>? prepared;
    private TextLayout? layout;
    private Setting laidOutFor;

    public string Text { get; set; } = text;

    public TextStyle Style { get; set; } = style;

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Breaks lines at spaces to fit the width, and keeps within the height.</summary>
    public bool Wraps { get; set; }

    /// <summary>Starts at the top of the rectangle instead.</summary>
    public bool HangsFromTop { get; set; }

    /// <summary>The width of the text at full size, unbroken.</summary>
    public float PreferredWidth
    {
        get
        {
            using var unbounded = new TextLayout(Text, Style, Vector2.Zero, Align, wraps: false);
            return unbounded.Size.X;
        }
    }

    /// <summary>Where the text lies in the object's own space.</summary>
    public Rect TextBounds
    {
        get
        {
            var (area, size) = (Owner.Rect.Bounds, Layout.Size);
            return new Rect(area.Min + ((area.Size - size) * new Vector2((int)Align / 2f, HangsFromTop ? 1 : 0.5f)), size);
        }
    }

    private TextLayout Layout
    {
        get
        {
            var wanted = SettingOf(Text);
            if (prepared?.GetValueOrDefault(wanted) is { } ready)
            {
                return ready;
            }

            if (layout is null || laidOutFor != wanted)
            {
                layout?.Dispose();
                (layout, laidOutFor) = (wanted.LayOut(), wanted);
            }

            return layout;
        }
    }

    /// <summary>Sets these texts now, in place of any prepared before, so that changing to one of them costs nothing.</summary>
    public void Prepare(IEnumerable<string> texts)
    {
        foreach (var stale in prepared?.Values.ToArray() ?? [])
        {
            stale.Dispose();
        }

        prepared = texts.Distinct().Select(SettingOf).ToDictionary(setting => setting, setting => setting.LayOut());
    }

    protected internal override void Draw(Painter painter)
    {
        var bounds = TextBounds;
        painter.DrawText(Layout, new Vector2(bounds.X, bounds.Max.Y), Style, Color);
    }

    protected internal override void OnDestroy()
    {
        layout?.Dispose();
        layout = null;
        Prepare([]);
    }

    private Setting SettingOf(string text) => new(text, Style, Owner.Rect.Size, Align, Wraps);

    private readonly record struct Setting(string Text, TextStyle Style, Vector2 Box, TextAlign Align, bool Wraps)
    {
        public TextLayout LayOut() => new(Text ?? "", Style, Box, Align, Wraps);
    }
}
