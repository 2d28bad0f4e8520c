namespace Kiro.Game;

/// <summary>How the stage camera is set up for one screen shape.</summary>
public sealed class NV_AspectProperty
{
    /// <summary>Width and height, as in 9 by 16.</summary>
    public Vector2 ratio;
    public float cameraSize;
    public Vector3 cameraPosition;

    public float GetRatio() => ratio.Y / ratio.X;
}
