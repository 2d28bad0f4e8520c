namespace Kiro.Engine;

/// <summary>
/// Something visible. Below a <see cref="Canvas"/> it is drawn in tree order; elsewhere cameras draw it, by sorting order and
/// then tree order. Disabling it hides it.
/// </summary>
public abstract class Drawable : Component
{
    /// <summary>Multiplies the picture's own colours.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>Adds light instead of covering what is behind.</summary>
    public bool IsAdditive { get; set; }

    /// <summary>For cameras, higher is in front. The <see cref="SceneObject.SortingOffset"/> of each object above is added.</summary>
    public int SortingOrder { get; set; }

    /// <summary>Draws in the object's own space.</summary>
    protected internal abstract void Draw(Painter painter);

    /// <summary>Draws whatever it may come to show, for <see cref="Scene.PrepareArt"/>.</summary>
    internal virtual void Rehearse(Painter painter) => Draw(painter);
}
