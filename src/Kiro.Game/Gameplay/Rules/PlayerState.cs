namespace Kiro.Game;

/// <summary>Only <see cref="Started"/> advances the clock, spawns notes and accepts lane input.</summary>
public enum PlayerState
{
    None,
    Prepare,
    Started,
    Continue,
    Interrupt,
    Paused,
    Finished,
}
