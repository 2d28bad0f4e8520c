namespace Kiro.Engine;

/// <summary>
/// Places the cells of <see cref="GuiLayout"/>. A group's room is known only once all its cells are, so each cell is given
/// the place worked out for the cell of the same number in the frame before.
/// </summary>
internal sealed class GuiArranger
{
    private readonly List<(GuiCell Cell, Rect Area)> roots = [];
    private readonly Stack<GuiCell> open = [];
    private List<GuiCell> cells = [];
    private List<GuiCell> placed = [];
    private Rect screen;

    public void BeginFrame()
    {
        roots.ForEach(static root => root.Cell.Arrange(root.Area));
        roots.Clear();
        (cells, placed) = (placed, cells);
        cells.Clear();
    }

    public void BeginComponent(Rect wholeScreen)
    {
        open.Clear();
        screen = wholeScreen;
    }

    public void OpenArea(Rect area)
    {
        open.Push(new GuiCell());
        roots.Add((open.Peek(), area));
    }

    /// <summary>Returns the cell as it was placed, or null if it is new.</summary>
    public GuiCell? Add(GuiCell cell)
    {
        if (open.Count == 0)
        {
            OpenArea(screen);
        }

        open.Peek().Children.Add(cell);
        cells.Add(cell);
        return placed.ElementAtOrDefault(cells.Count - 1);
    }

    /// <inheritdoc cref="Add"/>
    public GuiCell? Open(GuiCell group)
    {
        var before = Add(group);
        open.Push(group);
        return before;
    }

    /// <exception cref="InvalidOperationException">No group is open.</exception>
    public void Close() => open.Pop();
}
