namespace Kiro.Engine;

/// <summary>A lamp, drawn flat: a glow whose opacity is its colour's alpha times its intensity.</summary>
public sealed class Light : Drawable
{
    public Light() => IsAdditive = true;

    public required Sprite Glow { get; set; }

    public float Intensity { get; set; } = 1;

    /// <summary>In world units. In a canvas the glow fills its object's rectangle instead.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    protected internal override void Draw(Painter painter) =>
        painter.DrawSprite(
            Glow, Owner.HasRect ? Owner.Rect.Bounds : new Rect(-Size / 2, Size), Color.WithAlpha(Alpha * Intensity));
}
