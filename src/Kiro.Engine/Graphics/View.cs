namespace Kiro.Engine;

/// <summary>A camera or a canvas: one sheet of the frame. The sheets are drawn by rising sorting order.</summary>
public abstract class View : Component
{
    public int SortingOrder { get; set; }

    /// <summary>A promise that it paints the whole screen unless it is faded, so that nothing behind it needs drawing.</summary>
    public bool CoversScreen { get; set; }

    internal abstract void Render(Painter painter);

    protected internal override void OnEnable() => Owner.World.Views.Add(this);

    protected internal override void OnDisable() => Owner.World.Views.Remove(this);
}
