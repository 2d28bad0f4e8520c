namespace Kiro.Engine;

/// <summary>A control, a flexible space or a group of cells in a <see cref="GuiLayout"/>.</summary>
internal sealed class GuiCell
{
    private const float Gap = 4;

    public List<GuiCell> Children { get; } = [];

    /// <summary>The axis along which a group lines up its cells: 0 is across and 1 is down.</summary>
    public int Axis { get; init; } = 1;

    public Vector2 ContentSize { get; init; }

    public GuiOption Fixed { get; init; }

    /// <summary>Takes a share of the room that is left over in its group.</summary>
    public bool IsFlexible { get; init; }

    /// <summary>Its cells keep their size when it is too small for them.</summary>
    public bool Scrolls { get; init; }

    public Rect Area { get; private set; }

    /// <summary>The size that its cells take up together.</summary>
    public Vector2 Extent
    {
        get
        {
            var extent = Children.Aggregate(ContentSize, (size, child) => Vector2.Max(size, child.Size));
            return Children.Count == 0 ? extent : extent.WithElement(Axis, Children.Sum(child => child.Size[Axis] + Gap) - Gap);
        }
    }

    private Vector2 Size
    {
        get
        {
            var wanted = Scrolls ? Extent with { Y = 0 } : Extent;
            return new Vector2(Fixed.Width ?? wanted.X, Fixed.Height ?? wanted.Y);
        }
    }

    public void Arrange(Rect area)
    {
        Area = area;
        var room = Scrolls ? Vector2.Max(area.Size, Extent) : area.Size;
        var share = Math.Max(0, room[Axis] - Extent[Axis]) / Math.Max(1, Children.Count(child => child.IsFlexible));
        var corner = area.Min;
        foreach (var child in Children)
        {
            var size = room.WithElement(Axis, child.Size[Axis] + (child.IsFlexible ? share : 0));
            size = new Vector2(child.Fixed.Width ?? size.X, child.Fixed.Height ?? size.Y);
            child.Arrange(new Rect(corner, size));
            corner[Axis] += size[Axis] + Gap;
        }
    }
}
