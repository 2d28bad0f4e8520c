namespace Kiro.Engine;

/// <summary>A finger's position, its latest movement and where it went down, in screen pixels.</summary>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta, Vector2 PressPosition)
{
    /// <summary>The position in an object's own space.</summary>
    public Vector2 In(SceneObject space) => space.ToLocal(new Vector3(Position - (Screen.Size / 2), 0)).AsVector2();
}
