namespace Kiro.Game;

/// <summary>What the player chose in the settings, the skin shop and the song rows.</summary>
internal readonly record struct Choices(
    bool VibrationOn,
    bool MusicOn,
    bool EffectsOn,
    int SkinBF,
    int SkinGF,
    int SkinAR,
    int DifficultyWrites);
