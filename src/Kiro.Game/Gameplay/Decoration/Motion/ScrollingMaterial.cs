namespace Kiro.Game;

/// <summary>Sets how fast the two layers of a material scroll. No scene places it.</summary>
public sealed class ScrollingMaterial : Component
{
    public Material material = null!;
    public float scrollSpeedX;
    public float secondaryScrollSpeedX;

    public void SetSpeed(float multiplier)
    {
        material.Floats["_ScrollXSpeed"] = scrollSpeedX * multiplier;
        material.Floats["_SecondaryScrollXSpeed"] = secondaryScrollSpeedX * multiplier;
    }
}
