namespace Kiro.Engine;

/// <summary>The scene's fog, drawn flat: a veil over the view of each camera that draws while it is on.</summary>
public static class Fog
{
    private static readonly WorldLocal<bool> Switch = new();
    private static readonly WorldLocal<Color> Veil = new(() => new Color(0.5f, 0.5f, 0.5f, 0.3f));

    public static ref bool IsOn => ref Switch.Value;

    public static ref Color Color => ref Veil.Value;
}
