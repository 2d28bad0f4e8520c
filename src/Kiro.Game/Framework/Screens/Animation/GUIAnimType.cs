namespace Kiro.Game;

/// <summary>What a <see cref="GUIAnimation"/> does to its widget.</summary>
public enum GUIAnimType
{
    None,
    MoveHorizontal,
    MoveVertical,
    MoveToWorldPos,
    MoveToLocalPos,
    RotateX,
    RotateY,
    RotateZ,
    Zoom,
    Blink,

    /// <summary>Accepted, and does nothing.</summary>
    Gradient,
    ScrollInt,
    ScrollFloat,
}
