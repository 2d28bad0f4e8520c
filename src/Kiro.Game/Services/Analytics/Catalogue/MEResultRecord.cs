namespace Kiro.Game;

/// <summary>The outcome of a play, for "me_result".</summary>
public sealed record MEResultRecord(
    MEStartRecord Start, int Progress, int Score, float Playtime, int NoteMidi, int Currency, string TypeCurrency,
    int ReviveCount);
