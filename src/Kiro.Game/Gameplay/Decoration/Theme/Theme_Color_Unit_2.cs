namespace Kiro.Game;

/// <summary>Marks scenery that takes a theme's second colour. No scene places it.</summary>
public sealed class Theme_Color_Unit_2 : Component;
