namespace Kiro.Game;

/// <summary>Marks the button that leads back to the top of a page. No scene places it.</summary>
public sealed class BtnTopControl : Component;
