namespace Kiro.Game;

/// <summary>Marks a light that runs along the lanes.</summary>
public sealed class RoadLightControl : Component;
