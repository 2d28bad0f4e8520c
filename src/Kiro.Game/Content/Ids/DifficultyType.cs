namespace Kiro.Game;

/// <summary>The level table and the player record store these numbers.</summary>
public enum DifficultyType
{
    None,
    Easy,
    Normal,
    Hard,
}
