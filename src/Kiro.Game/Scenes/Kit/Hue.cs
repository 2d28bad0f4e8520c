namespace Kiro.Game;

/// <summary>The colours that buttons, bars and ribbons are drawn in. Yellow is for coins and the main action.</summary>
public enum Hue
{
    Yellow,
    Green,
    Blue,
    Pink,
    Violet,
    Red,
    Grey,
}
