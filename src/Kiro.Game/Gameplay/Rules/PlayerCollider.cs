namespace Kiro.Game;

/// <summary>Marks the player's body.</summary>
public sealed class PlayerCollider : Component;
