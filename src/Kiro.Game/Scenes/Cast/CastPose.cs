namespace Kiro.Game;

/// <summary>What a design has drawings and moves for. Left and right are those of a figure that faces right.</summary>
internal enum CastPose
{
    Idle,
    Left,
    Down,
    Up,
    Right,
    Win,
    Lose,
}
