namespace Kiro.Game;

/// <summary>Marks a light that runs along the lanes. No scene places it.</summary>
public sealed class RoadLightControl : Component;
