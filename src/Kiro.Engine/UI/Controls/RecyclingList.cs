namespace Kiro.Engine;

/// <summary>
/// A vertical list of which only the visible rows exist. It sits beside a scroll view, whose content it fills and sizes.
/// A row is as high as its rectangle is when the row factory returns it.
/// </summary>
public sealed class RecyclingList(ScrollView scrollView, params Template[] templates) : Component
{
    private readonly List<float> heights = [];
    private readonly List<ListRow> shown = [];
    private readonly List<ListRow> idle = [];
    private Func<RecyclingList, int, ListRow?>? factory;
    private ListRow? rebinding;
    private float totalHeight;

    // Where the window stands. It is moved row by row, so that a frame costs the same however long the list is.
    private int first;
    private float firstTop;

    public ScrollView ScrollView => scrollView;

    /// <summary>The height of a row that has not been seen yet. A poor guess makes the list's end move as it scrolls.</summary>
    public float GuessedHeight { get; init; } = 200;

    /// <summary>Room left below the last row.</summary>
    public float BottomPadding { get; set; }

    public int Count => heights.Count;

    public bool IsInitialised => factory is not null;

    public IReadOnlyList<ListRow> ShownRows => shown;

    protected internal override int Order => FrameOrder.ListLayout;

    private UiRect Content => scrollView.Content;

    /// <param name="rowFactory">Gets a row from <see cref="NewRow"/> and binds it to an index.</param>
    public void Initialise(int count, Func<RecyclingList, int, ListRow?> rowFactory)
    {
        factory = rowFactory;
        (Content.AnchorMin, Content.AnchorMax, Content.Pivot) = (Anchor.TopLeft, Anchor.TopRight, Anchor.Top);
        Content.SizeDelta = Vector2.Zero;
        SetCount(count, scrollToTop: true);
    }

    /// <summary>For the row factory: a row object of a template, recycled if there is one.</summary>
    public ListRow NewRow(string templateName)
    {
        // A row that is bound again keeps its object, and with it any focus or press.
        if (rebinding?.TemplateName == templateName)
        {
            return rebinding;
        }

        foreach (var row in idle)
        {
            if (row.TemplateName == templateName)
            {
                idle.Remove(row);
                row.Owner.SetActive(true);
                return row;
            }
        }

        return CreateRow(templateName);
    }

    /// <summary>Rows that stay in view are not bound again; <see cref="RebindShownRows"/> does that.</summary>
    public void SetCount(int count, bool scrollToTop)
    {
        heights.RemoveRange(Math.Min(count, Count), Math.Max(0, Count - count));
        heights.AddRange(Enumerable.Repeat(GuessedHeight, count - Count));
        totalHeight = heights.Sum();
        (first, firstTop) = (0, 0);
        var furthest = Math.Max(0, totalHeight + BottomPadding - scrollView.Owner.Rect.Height);
        Content.AnchoredPosition = new Vector2(0, scrollToTop ? 0 : Math.Min(Content.AnchoredPosition.Y, furthest));
        if (scrollToTop)
        {
            scrollView.StopMovement();
        }

        LayOut();
    }

    public void RebindShownRows() => shown.ConvertAll(row => row.Index).ForEach(RebindRow);

    /// <summary>Binds one row again, if it is in view.</summary>
    public void RebindRow(int index)
    {
        if (ShownAt(index) is not { } old)
        {
            return;
        }

        shown.Remove(old);
        rebinding = old;
        var fresh = Bind(index);
        rebinding = null;
        if (fresh != old)
        {
            Recycle(old);
        }

        LayOut();
    }

    protected internal override void OnLateFrame() => LayOut();

    private ListRow CreateRow(string templateName)
    {
        var copy = templates.First(template => template.Name == templateName).Instantiate(Content.Owner);
        copy.Rect.AnchorMin = copy.Rect.AnchorMax = copy.Rect.Pivot = Anchor.Top;
        return copy.Add(new ListRow { TemplateName = templateName });
    }

    private void LayOut()
    {
        if (factory is null)
        {
            return;
        }

        var (formerFirst, formerTop) = (first, firstTop);
        var top = Content.AnchoredPosition.Y;
        var bottom = top + scrollView.Owner.Rect.Height;
        while (first > 0 && firstTop > top)
        {
            firstTop -= heights[--first];
        }

        while (first < Count - 1 && firstTop + heights[first] < top)
        {
            firstTop += heights[first++];
        }

        RecycleOutside(first, first + shown.Count + 1);
        var index = first;
        float pushedDown = 0;
        for (var y = firstTop; index < Count && y < bottom; y += heights[index++])
        {
            pushedDown = index == formerFirst ? y - formerTop : pushedDown;
            if ((ShownAt(index) ?? Bind(index))?.Owner.Rect is { } rect && rect.AnchoredPosition.Y != -y)
            {
                rect.AnchoredPosition = new Vector2(0, -y);
            }
        }

        RecycleOutside(first, index);
        if (Content.Height != totalHeight + BottomPadding)
        {
            Content.Height = totalHeight + BottomPadding;
        }

        // Rows that came in from above were not as high as guessed; those already in view must not jump for that.
        if (Math.Abs(pushedDown) >= 1 && top > 0)
        {
            Content.AnchoredPosition += new Vector2(0, pushedDown);
            LayOut();
        }
    }

    private ListRow? Bind(int index)
    {
        var row = factory!(this, index);
        var height = row?.Owner.Rect.Height ?? GuessedHeight;
        totalHeight += height - heights[index];
        heights[index] = height;
        if (row is not null)
        {
            row.Index = index;
            shown.Add(row);
        }

        return row;
    }

    private ListRow? ShownAt(int index)
    {
        foreach (var row in shown)
        {
            if (row.Index == index)
            {
                return row;
            }
        }

        return null;
    }

    private void RecycleOutside(int from, int to)
    {
        for (var i = shown.Count - 1; i >= 0; i--)
        {
            if (shown[i] is var row && (row.Index < from || row.Index >= Math.Min(to, Count)))
            {
                shown.RemoveAt(i);
                Recycle(row);
            }
        }
    }

    private void Recycle(ListRow row)
    {
        row.Owner.SetActive(false);
        idle.Add(row);
    }
}
