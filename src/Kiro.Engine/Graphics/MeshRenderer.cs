namespace Kiro.Engine;

/// <summary>A solid, drawn flat: a rectangle in its material's colour, or a picture stretched over that rectangle.</summary>
public sealed class MeshRenderer : Renderer
{
    public Vector2 Size { get; set; } = Vector2.One;

    public Sprite? Surface { get; set; }

    protected internal override void Draw(Painter painter) => painter.DrawSpriteOrFill(Surface, new Rect(-Size / 2, Size), Tint);
}
