namespace Kiro.Game;

/// <summary>The badge on a song row.</summary>
public enum TagType
{
    None,
    New,
    Hot,
}
