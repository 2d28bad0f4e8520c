namespace Kiro.Engine;

/// <summary>
/// An object's rectangle, anchored in its parent's. Anchors and pivot are fractions, from (0, 0) at the bottom left to (1, 1)
/// at the top right. With the anchors apart, the rectangle stretches with its parent.
/// </summary>
public sealed class UiRect
{
    private static readonly Vector2 Middle = new(0.5f);

    internal UiRect(SceneObject owner)
    {
        Owner = owner;
        owner.InvalidatePose();
    }

    public SceneObject Owner { get; }

    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Middle;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Middle;

    /// <summary>The point that is positioned, and that the rectangle turns and scales about.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Middle;

    /// <summary>The size less the distance between the anchors.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => Owner.Offset.AsVector2();
        set => Owner.Offset = new Vector3(value, Owner.Offset.Z);
    }

    public Vector2 Size
    {
        get => AnchorSpan + SizeDelta;
        set => SizeDelta = value - AnchorSpan;
    }

    public float Width { get => Size.X; set => Size = Size with { X = value }; }

    public float Height { get => Size.Y; set => Size = Size with { Y = value }; }

    /// <summary>The bottom left corner's offset from the lower anchor; setting it leaves the opposite corner.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (SizeDelta * Pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner's offset from the upper anchor; setting it leaves the opposite corner.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in its own space, where the pivot is the origin.</summary>
    public Rect Bounds => new(-Pivot * Size, Size);

    internal Vector2 AnchorPoint
    {
        get
        {
            var parent = ParentBounds;
            return parent.Min + (parent.Size * (AnchorMin + ((AnchorMax - AnchorMin) * Pivot)));
        }
    }

    private Rect ParentBounds => Owner.Parent is { HasRect: true } parent ? parent.Rect.Bounds : default;

    private Vector2 AnchorSpan => AnchorMin == AnchorMax ? Vector2.Zero : ParentBounds.Size * (AnchorMax - AnchorMin);

    /// <summary>The upright box around this rectangle, in another object's space.</summary>
    public Rect BoundsIn(SceneObject space)
    {
        var a = space.ToLocal(Owner.ToWorld(new Vector3(Bounds.Min, 0))).AsVector2();
        var b = space.ToLocal(Owner.ToWorld(new Vector3(Bounds.Max, 0))).AsVector2();
        return new Rect(Vector2.Min(a, b), Vector2.Abs(b - a));
    }

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + (SizeDelta * Pivot);
    }

    private void Change(ref Vector2 setting, Vector2 value)
    {
        setting = value;
        Owner.InvalidatePose();
    }
}
