namespace Kiro.Game;

/// <summary>Marks the part of a page that is kept for events. No scene places it.</summary>
public sealed class EventControl : Component;
