namespace Kiro.Game;

/// <summary>
/// A summary of <see cref="KiroUserData"/> that changes whenever something that the player earned or chose does.
/// </summary>
internal readonly record struct Progress(
    long Coins,
    int OwnedLevels,
    int OwnedSkins,
    int ScoreWrites,
    int StarWrites,
    DateTime LastFreeSpin,
    bool IsClaimedToday,
    bool IsFirstTimePlay,
    int LevelsPlayed,
    int WeeksOpen,
    Choices Choices);
