namespace Kiro.Game;

/// <summary>How the player came by a song.</summary>
public enum SongUnlockStatus
{
    Free,
    Coins,
    Video,
    Subscription,
}
