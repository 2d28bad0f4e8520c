namespace Kiro.Game;

/// <summary>How a song was played, for the event at its end.</summary>
public sealed record SongTally(
    float TimePlayed, bool FullCombo, int Stars, int Hitlines, int Misses, int Slashes, int TotalHitlines);
