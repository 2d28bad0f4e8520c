namespace Kiro.Game;

/// <summary>Marks the part of a page that is kept for events.</summary>
public sealed class EventControl : Component;
