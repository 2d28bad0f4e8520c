namespace Kiro.Game;

/// <summary>The four lanes from left to right, and the poses that go with them.</summary>
public enum TypeAnim
{
    Left,
    Down,
    Up,
    Right,
}
