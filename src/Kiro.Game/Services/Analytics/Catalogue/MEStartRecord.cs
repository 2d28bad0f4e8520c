namespace Kiro.Game;

/// <summary>The start of a play, for "me_start" and "me_result".</summary>
public sealed record MEStartRecord(SongFacts Song, string PlayType, int CurrentCount, int AccumulatedCount, string SongMode);
