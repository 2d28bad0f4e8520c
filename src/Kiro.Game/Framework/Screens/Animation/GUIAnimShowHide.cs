namespace Kiro.Game;

/// <summary>What a scripted screen animation does to the screen's top-level elements.</summary>
public enum GUIAnimShowHide
{
    Direct,
    MoveHorizontal,
    MoveVertical,
    RotateX,
    RotateY,
    RotateZ,
    Zoom,
}
