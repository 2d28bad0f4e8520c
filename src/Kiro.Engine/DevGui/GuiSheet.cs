/*
 * Collects controls as items in sheet coordinates and paints them later in the order they were
 * added. BeginFrame must come first, as it empties the items and works out the pointer's state for
 * the whole frame; BeginComponent then resets the pen and region before a component adds its
 * controls. The current region holds the origin, clip and window that Add and the pointer tests
 * apply, and Enter and Leave nest it.
 */
namespace Kiro.Engine;

/// <summary>One world's <see cref="Gui"/>: it gathers a frame's controls, answers for the pointer, and draws them.</summary>
internal sealed class GuiSheet : View
{
    /// <summary>Screen pixels to a unit.</summary>
    public const float Scale = 2;

    private const float CornerRadius = 3;
    private const float ThinnestLine = 2;

    private readonly List<Item> items = [];
    private readonly Stack<Region> outerRegions = [];
    private Dictionary<TextKey, TextLayout> texts = [];
    /// <summary>
    /// Layouts not yet asked for again since the last BeginFrame; Set moves them back to the
    /// current ones.
    /// </summary>
    private Dictionary<TextKey, TextLayout> staleTexts = [];
    private Font? font;
    private Region region;
    private Vector2 pointer;
    private Vector2 moved;
    /// <summary>
    /// Where the press began, in sheet units and not relative to a region; it stays put during a
    /// drag.
    /// </summary>
    private Vector2? pressedAt;
    private bool isLifted;
    /// <summary>
    /// Last frame's answer, because controls made before a modal window cannot yet know that it is
    /// coming.
    /// </summary>
    private bool hadModal;
    private bool hasModal;
    private int? draggedWindow;

    public GuiPen Pen;

    public GuiSheet() => SortingOrder = int.MaxValue;

    public GuiArranger Arranger { get; } = new();

    /// <summary>The pointer, from the corner of the window or scroll view being filled.</summary>
    public Vector2 Pointer => pointer - region.Origin;

    public bool WasReleased { get; private set; }

    private bool Answers => Pen.Enabled && (!hadModal || region.IsModal);

    public void BeginFrame()
    {
        items.Clear();
        ForgetStaleTexts();
        (hadModal, hasModal) = (hasModal, false);
        Arranger.BeginFrame();
        FollowPointer();
    }

    public void BeginComponent()
    {
        Pen = new GuiPen();
        outerRegions.Clear();
        region = new Region(Vector2.Zero, new Rect(Vector2.Zero, Screen.Size / Scale));
        Arranger.BeginComponent(region.Clip);
    }

    public void Add(Rect area, string text, GuiStyle style, float brightness = 1)
    {
        var tint = Pen.Color * new Color(1, 1, 1, Pen.Enabled ? 1 : 0.5f);
        var background = style.Background * Pen.Background * tint * new Color(brightness, brightness, brightness);
        // The item outlives the region, so its position is made absolute and the clip is stored
        // with it.
        var placed = new Rect(area.Min + region.Origin, area.Size with { Y = Math.Max(area.Height, ThinnestLine) });
        var label = new TextKey(text.TrimEnd('\n'), style.FontSize, style.Align, area.Size);
        items.Add(new Item(placed, region.Clip, background, label, style.TextColor * Pen.Text * tint));
    }

    public Vector2 Measure(string text, GuiStyle style) => Set(new TextKey(text, style.FontSize, style.Align, Vector2.Zero)).Size;

    /// <summary>Whether the pointer went down in the area, and has not been lifted before this frame.</summary>
    public bool IsGripped(Rect area) =>
        Answers && pressedAt is { } at && region.Clip.Contains(at) && area.Contains(at - region.Origin);

    /// <summary>How far a drag or the wheel moves the contents of an area this frame.</summary>
    public Vector2 ScrollIn(Rect area) =>
        (IsGripped(area) ? -moved : default) + (Answers && area.Contains(Pointer) ? Input.Wheel * new Vector2(40, -40) : default);

    /// <summary>Clips to an area, and places what follows from <paramref name="origin"/>.</summary>
    public void Enter(Rect area, Vector2 origin)
    {
        outerRegions.Push(region);
        // The new clip is the overlap with the old one: 80 to 150 inside 0 to 100 leaves 80 to
        // 100, and no overlap leaves a size of zero.
        var min = Vector2.Max(area.Min + region.Origin, region.Clip.Min);
        var max = Vector2.Min(area.Max + region.Origin, region.Clip.Max);
        region = region with { Origin = region.Origin + origin, Clip = new Rect(min, Vector2.Max(max - min, Vector2.Zero)) };
    }

    public void Leave() => region = outerRegions.Pop();

    /// <summary>Returns how far the window was dragged.</summary>
    public Vector2 InWindow(int id, Rect area, bool isModal, Action contents)
    {
        hasModal |= isModal;
        Enter(area, area.Min);
        region = region with { Window = id, IsModal = isModal };
        // Runs before the result is worked out, so a drag that starts in the contents moves the
        // window in the same frame.
        contents();
        Leave();
        return draggedWindow == id ? moved : default;
    }

    public void DragWindow(Rect handle)
    {
        if (IsGripped(handle))
        {
            // The first window to claim the press keeps it until the pointer is lifted.
            draggedWindow ??= region.Window;
        }
    }

    internal override void Render(Painter painter)
    {
        painter.Enter(Matrix3x2.CreateScale(Scale));
        foreach (var item in items)
        {
            var area = Upright(item.Area);
            painter.PushClip(Upright(item.Clip));
            painter.Fill(area, item.Background, CornerRadius);
            if (item.Text.Text.Length > 0)
            {
                var text = Set(item.Text);
                var spare = area.Size - text.Size;
                // The spare width is shared out in halves by the alignment's number: 0 puts the
                // text at the left, 1 in the middle, 2 at the right. Y runs upwards here, so Max.Y
                // is the top.
                var topLeft = new Vector2(area.X + spare.X * (int)item.Text.Align / 2, area.Max.Y - spare.Y / 2);
                painter.DrawText(text, topLeft, StyleOf(item.Text), item.TextColor);
            }

            painter.PopClip();
        }
    }

    /// <summary>
    /// Flips to the painter's upward axis: on a sheet 300 units high, an area at 10 with height 20
    /// goes to 270.
    /// </summary>
    private static Rect Upright(Rect area) => area with { Y = Screen.Size.Y / Scale - area.Y - area.Height };

    private static Vector2 FromScreen(Vector2 point) => new Vector2(point.X, Screen.Size.Y - point.Y) / Scale;

    private void FollowPointer()
    {
        // A lift ends the press only one frame later, so that a button still counts as gripped in
        // the frame of its release.
        if (isLifted)
        {
            (pressedAt, draggedWindow, isLifted) = (null, null, false);
        }

        (pointer, moved, WasReleased) = (FromScreen(Input.PointerPosition), default, false);
        foreach (var touch in World.Current.Input.Touches)
        {
            if (touch.FingerId == 0)
            {
                pressedAt = touch.Phase == TouchPhase.Began ? FromScreen(touch.Position) : pressedAt;
                moved += touch.DeltaPosition * new Vector2(1, -1) / Scale;
                (isLifted, WasReleased) = (touch.IsLifted, touch.Phase == TouchPhase.Ended);
            }
        }
    }

    private TextStyle StyleOf(TextKey key) => new(font ??= Font.Default, key.FontSize, Color.White);

    private TextLayout Set(TextKey key)
    {
        // Removing a layout from the stale ones hands it over, so ForgetStaleTexts will not
        // dispose of it while it is in use.
        if (!texts.TryGetValue(key, out var text) && !staleTexts.Remove(key, out text))
        {
            text = new TextLayout(key.Text, StyleOf(key), key.Box, key.Align, wraps: true);
        }

        return texts[key] = text;
    }

    private void ForgetStaleTexts()
    {
        // What is left here went unused for a whole frame. The emptied dictionary then becomes the
        // current one, and the current layouts become stale.
        foreach (var text in staleTexts.Values)
        {
            text.Dispose();
        }

        staleTexts.Clear();
        (texts, staleTexts) = (staleTexts, texts);
    }

    private readonly record struct TextKey(string Text, float FontSize, TextAlign Align, Vector2 Box);

    private readonly record struct Item(Rect Area, Rect Clip, Color Background, TextKey Text, Color TextColor);

    private readonly record struct Region(Vector2 Origin, Rect Clip, int? Window = null, bool IsModal = false);
}
