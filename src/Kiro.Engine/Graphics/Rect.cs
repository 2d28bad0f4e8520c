/*
 * Works out corners, centre and containment from a bottom left corner and a size.
 */
namespace Kiro.Engine;

/// <summary>An upright rectangle; <see cref="Y"/> is its bottom edge.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size)
        : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public Vector2 Min => new(X, Y);

    public Vector2 Max => Min + Size;

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => Min + (Size / 2);

    /// <summary>
    /// Edges count as inside, so neighbours both contain the points of a shared edge.
    /// </summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;
}
