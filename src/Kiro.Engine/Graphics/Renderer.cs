namespace Kiro.Engine;

/// <summary>A drawable of the stage, which may take a colour from a material.</summary>
public abstract class Renderer : Drawable
{
    /// <summary>Renderers may share one; changing it then changes them all.</summary>
    public Material? Material { get; set; }

    protected Color Tint => Material is null ? Color : Color * Material.Shade;
}
