namespace Kiro.Composer;

/// <summary>The four lanes, from left to right.</summary>
public enum Lane
{
    Left,
    Down,
    Up,
    Right,
}
