namespace Kiro.Game;

/// <summary>Marks the button that leads back to the top of a page.</summary>
public sealed class BtnTopControl : Component;
