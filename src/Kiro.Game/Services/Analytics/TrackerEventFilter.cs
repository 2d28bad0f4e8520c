namespace Kiro.Game;

/// <summary>
/// The place for the rules of a tracker that takes only some events. No such tracker is connected.
/// No scene places it.
/// </summary>
public sealed class TrackerEventFilter : Component;
