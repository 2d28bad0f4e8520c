namespace Kiro.Engine;

/// <summary>A sprite stretched over a rectangle, sliced if it has a border; without a sprite, plain colour.</summary>
public sealed class Image(Sprite? sprite = null) : Graphic
{
    private bool isPlain = sprite is null;

    /// <summary>An image that is given nothing in place of a sprite draws nothing.</summary>
    public Sprite? Sprite
    {
        get;
        set => (field, isPlain) = (value, false);
    } = sprite;

    /// <summary>Fits the sprite into the rectangle without distorting it.</summary>
    public bool KeepsAspect { get; set; }

    /// <summary>Enlarges or reduces a sliced sprite's border.</summary>
    public float BorderScale { get; set; } = 1;

    /// <summary>For plain colour only.</summary>
    public float CornerRadius { get; set; }

    protected internal override void Draw(Painter painter)
    {
        var area = Owner.Rect.Bounds;
        if (isPlain)
        {
            painter.Fill(area, Color, CornerRadius);
        }
        else if (Sprite is not null)
        {
            var size = KeepsAspect ? Sprite.Size * Math.Min(area.Width / Sprite.Size.X, area.Height / Sprite.Size.Y) : area.Size;
            painter.DrawSprite(Sprite, new Rect(area.Center - (size / 2), size), Color, BorderScale);
        }
    }
}
