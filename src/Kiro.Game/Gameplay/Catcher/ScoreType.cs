namespace Kiro.Game;

/// <summary>How well a <see cref="Character"/> caught a note.</summary>
public enum ScoreType
{
    Perfect,
    Amazing,
    ItsOK,
    OhNO,
}
