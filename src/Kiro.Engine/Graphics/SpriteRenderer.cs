namespace Kiro.Engine;

/// <summary>A sprite on the stage, measured in world units.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Renderer
{
    private Vector2? size;

    public Sprite? Sprite { get; set; } = sprite;

    /// <summary>Without a sprite, the renderer fills its <see cref="Size"/>, centred, with its tint; else it draws nothing.</summary>
    public bool IsPlainWithoutSprite { get; init; }

    /// <summary>The sprite's natural size until it is set; then the sprite is stretched, sliced if it has a border.</summary>
    public Vector2 Size
    {
        get => size ?? (Sprite?.Size / Sprite.PixelsPerUnit) ?? Vector2.Zero;
        set => size = value;
    }

    /// <summary>The drawn size in the world, scales included.</summary>
    public Vector2 WorldSize => Vector3.Abs(Vector3.TransformNormal(new Vector3(Size, 0), Owner.WorldMatrix)).AsVector2();

    protected internal override void Draw(Painter painter)
    {
        if (Sprite is not null)
        {
            painter.DrawSprite(Sprite, new Rect(-Sprite.Pivot * Size, Size), Tint, 1 / Sprite.PixelsPerUnit);
        }
        else if (IsPlainWithoutSprite)
        {
            painter.Fill(new Rect(-Size / 2, Size), Tint);
        }
    }
}
