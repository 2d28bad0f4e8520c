namespace Kiro.Engine;

/// <summary>A solid, drawn flat: a rectangle in its material's colour, or a picture stretched over that rectangle.</summary>
public sealed class MeshRenderer : Renderer
{
    public Vector2 Size { get; set; } = Vector2.One;

    public Sprite? Surface { get; set; }

    /// <summary>When set, the rectangle is the one around the mesh instead of <see cref="Size"/>.</summary>
    public Mesh? Mesh { get; set; }

    private Rect Outline =>
        Mesh?.Bounds is var (min, max) ? new Rect(min.AsVector2(), (max - min).AsVector2()) : new Rect(-Size / 2, Size);

    protected internal override void Draw(Painter painter) => painter.DrawSpriteOrFill(Surface, Outline, Tint);
}
