namespace Kiro.Engine;

/// <summary>The edges of a sliced sprite that keep their size when it is stretched, in the picture's pixels.</summary>
public readonly record struct Border(float Left, float Top, float Right, float Bottom)
{
    public Border(float all)
        : this(all, all, all, all)
    {
    }
}
