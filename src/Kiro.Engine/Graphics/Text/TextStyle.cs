namespace Kiro.Engine;

/// <summary>How lettering looks. Sizes are in the label's own units.</summary>
public sealed record TextStyle(Font Font, float Size, Color Color)
{
    public float OutlineWidth { get; init; }

    /// <summary>The colour of the outline and of the shadow.</summary>
    public Color OutlineColor { get; init; } = Color.Black;

    /// <summary>How far below the letters their shadow lies.</summary>
    public float ShadowDrop { get; init; }
}
