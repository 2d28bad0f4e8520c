/*
 * Turns a sequence of calls into placed controls. A control or group adds a cell to the sheet's
 * arranger and gets back the cell of the same number from the frame before, whose area is where
 * Gui draws it. The calls should therefore keep their order between frames: an extra control near
 * the top gives those after it a neighbour's place for one frame. A group needs its EndGroup, and
 * BeginScroll needs EndScroll.
 */
namespace Kiro.Engine;

/// <summary>
/// Controls of the <see cref="Gui"/> that place themselves: down the screen, or in nested groups.
/// Each shows from its second frame.
/// </summary>
public static class GuiLayout
{
    private const float BarWidth = 6;

    private static readonly Vector2 Padding = new(16, 8);

    private static GuiArranger Arranger => Gui.Sheet.Arranger;

    public static void Label(string text, GuiStyle? style = null, params ReadOnlySpan<GuiOption> options)
    {
        if (Place(text, style ?? GuiStyle.Label, options) is { } area)
        {
            Gui.Label(area, text, style);
        }
    }

    public static bool Button(string text, GuiStyle? style = null, params ReadOnlySpan<GuiOption> options) =>
        Place(text, style ?? GuiStyle.Button, options) is { } area && Gui.Button(area, text, style);

    public static void FlexibleSpace() => Arranger.Add(new GuiCell { IsFlexible = true });

    public static void BeginArea(Rect area) => Arranger.OpenArea(area);

    public static void BeginHorizontal(GuiStyle? style = null, params ReadOnlySpan<GuiOption> options) =>
        Begin(new GuiCell { Axis = 0, Fixed = Merge(options) }, style);

    public static void BeginVertical(GuiStyle? style = null, params ReadOnlySpan<GuiOption> options) =>
        Begin(new GuiCell { Fixed = Merge(options) }, style);

    /// <summary>Ends the innermost area, horizontal group or vertical group.</summary>
    public static void EndGroup() => Arranger.Close();

    /// <summary>Begins a vertical group that the wheel or a drag scrolls, and returns its new position.</summary>
    public static Vector2 BeginScroll(
        Vector2 position,
        bool alwaysShowHorizontal = false,
        bool alwaysShowVertical = false,
        GuiStyle? horizontalBar = null,
        GuiStyle? verticalBar = null,
        GuiStyle? background = null,
        params ReadOnlySpan<GuiOption> options)
    {
        var view = Begin(new GuiCell { Scrolls = true, IsFlexible = true, Fixed = Merge(options) }, background);
        // Without a placed view the area is empty, which clips the contents away; Enter still runs
        // below, so that EndScroll has a region to leave.
        var area = view?.Area ?? default;
        if (view is not null)
        {
            // At least the view's size, so that the clamp's upper limit is not negative, and at
            // least one, so that the bar is not divided by zero.
            var extent = Vector2.Max(view.Extent, Vector2.Max(area.Size, Vector2.One));
            position = Vector2.Clamp(position + Gui.Sheet.ScrollIn(area), Vector2.Zero, extent - area.Size);
            // With a view 100 high, contents 400 high and a position of 200, the bar starts 50
            // down and is 25 high.
            var bar = new Rect(area.Min + area.Size * position / extent, area.Size * area.Size / extent);
            if (alwaysShowHorizontal || extent.X > area.Width)
            {
                Gui.Box(bar with { Y = area.Max.Y - BarWidth, Height = BarWidth }, style: horizontalBar ?? GuiStyle.Button);
                area = area with { Height = area.Height - BarWidth };
            }

            if (alwaysShowVertical || extent.Y > view.Area.Height)
            {
                Gui.Box(bar with { X = area.Max.X - BarWidth, Width = BarWidth }, style: verticalBar ?? GuiStyle.Button);
                area = area with { Width = area.Width - BarWidth };
            }
        }

        // Cells are arranged in the same coordinates as the view itself, so only the scroll
        // position shifts them, not the view's corner.
        Gui.Sheet.Enter(area, -position);
        return position;
    }

    public static void EndScroll()
    {
        Gui.Sheet.Leave();
        EndGroup();
    }

    private static GuiCell? Begin(GuiCell group, GuiStyle? style)
    {
        var placed = Arranger.Open(group);
        if (placed is not null && style is not null)
        {
            Gui.Box(placed.Area, style: style);
        }

        return placed;
    }

    private static Rect? Place(string text, GuiStyle style, ReadOnlySpan<GuiOption> options) =>
        Arranger.Add(new GuiCell { ContentSize = Gui.Sheet.Measure(text, style) + Padding, Fixed = Merge(options) })?.Area;

    /// <summary>
    /// Later options win, side by side: a width of 50, then a width of 80 and a height of 20, give
    /// 80 by 20.
    /// </summary>
    private static GuiOption Merge(ReadOnlySpan<GuiOption> options) =>
        options.ToArray().Aggregate(default(GuiOption), (all, next) => new(next.Width ?? all.Width, next.Height ?? all.Height));
}
