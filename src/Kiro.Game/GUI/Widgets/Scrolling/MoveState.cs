/*
 * ScrollDetect keeps one value for the finger and one for the coasting panel.
 */
namespace Kiro.Game;

public enum MoveState
{
    None,
    Up,
    Down,
}
