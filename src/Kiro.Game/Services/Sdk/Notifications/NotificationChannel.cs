namespace Kiro.Game;

/// <summary>
/// A kind of notification that the player can switch off as a whole. Importance runs from 0 (none) to 4 (high).
/// </summary>
public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);
