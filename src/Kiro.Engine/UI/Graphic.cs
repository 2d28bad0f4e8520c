namespace Kiro.Engine;

/// <summary>A drawable that fills its object's rectangle.</summary>
public abstract class Graphic : Drawable
{
    /// <summary>Whether a press on it stops there, as on a panel or a dimmer. Controls take presses without this.</summary>
    public bool BlocksPointer { get; set; }
}
