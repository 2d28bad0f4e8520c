namespace Kiro.Engine;

/// <summary>Keeps the drawing and the pressing of an object's children inside its rectangle.</summary>
public sealed class Mask : Component
{
    public float CornerRadius { get; set; }
}
