namespace Kiro.Game;

public enum ScoreTier
{
    /// <summary>A tick of a held note's tail, worth what its head was.</summary>
    UNKNOWN = -1,

    /// <summary>A miss.</summary>
    SHIT,
    BAD,
    GOOD,
    SICK,
}
