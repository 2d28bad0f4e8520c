namespace Kiro.Game;

/// <summary>What a token of a parameter text sets.</summary>
public enum StageRole
{
    Player,
    Enemy,
    Middle,
    Background,
}
