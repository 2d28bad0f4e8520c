namespace Kiro.Game;

/// <summary>The last that was seen of one finger. Positions are screen pixels.</summary>
public struct TouchInfo
{
    public Vector2 deltaPosition;
    public float deltaTime;
    public int fingerId;
    public TouchPhase phase;
    public Vector2 position;
    public Vector2 rawPosition;
    public int tapCount;
    public bool isDragging;

    /// <summary>The finger's events are suppressed.</summary>
    public bool isHiding;
}
