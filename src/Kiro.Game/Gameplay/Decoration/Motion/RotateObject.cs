namespace Kiro.Game;

/// <summary>Turns its object by so many degrees a frame, however long the frame is. No scene places it.</summary>
public sealed class RotateObject : Component
{
    public float x;
    public float y = 5;
    public float z;

    private Vector3 rot;

    protected override void OnFirstFrame() => rot = new Vector3(x, y, z);

    protected override void OnFrame() => Owner.Rotate(rot);
}
