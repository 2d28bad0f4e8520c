namespace Kiro.Engine;

/// <summary>The keys that mean something to the engine or a game. Letters go by their place on the keyboard.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Left,
    Down,
    Up,
    Right,
    D,
    F,
    J,
    K,
}
