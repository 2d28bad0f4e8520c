namespace Kiro.Engine;

// x runs right, y up and z away from the viewer. Angles are degrees; a positive z angle turns anticlockwise.
public sealed partial class SceneObject
{
    /// <summary>The object's rectangle in a canvas. Asking for it makes the object a UI element.</summary>
    public UiRect Rect => rect ??= new UiRect(this);

    public bool HasRect => rect is not null;

    public Vector3 LocalPosition
    {
        get => offset + AnchorPoint;
        set => Offset = value - AnchorPoint;
    }

    public Vector3 LocalAngles
    {
        get;
        set
        {
            field = value;
            InvalidatePose();
        }
    }

    public Vector3 LocalScale
    {
        get;
        set
        {
            field = value;
            InvalidatePose();
        }
    } = Vector3.One;

    public Quaternion LocalRotation
    {
        get => Angles.ToRotation(LocalAngles);
        set => LocalAngles = Angles.FromRotation(value);
    }

    /// <summary>The position in the world; in a canvas, screen pixels from the middle of the screen.</summary>
    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get => Parent is null ? LocalRotation : Parent.Rotation * LocalRotation;
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            if (poseIsStale)
            {
                var local = Matrix4x4.CreateScale(LocalScale);
                if (LocalAngles != Vector3.Zero)
                {
                    local *= Matrix4x4.CreateFromQuaternion(LocalRotation);
                }

                local.Translation = LocalPosition;
                worldMatrix = Parent is null ? local : local * Parent.WorldMatrix;
                poseIsStale = false;
            }

            return ref worldMatrix;
        }
    }

    /// <summary>The local position less the anchor point.</summary>
    internal Vector3 Offset
    {
        get => offset;
        set
        {
            offset = value;
            InvalidatePose();
        }
    }

    private Vector3 AnchorPoint => rect is null ? Vector3.Zero : new Vector3(rect.AnchorPoint, 0);

    public Vector3 ToWorld(Vector3 localPoint) => Vector3.Transform(localPoint, WorldMatrix);

    /// <summary>A world point in this object's own space; the origin if the object is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 worldPoint) =>
        Matrix4x4.Invert(WorldMatrix, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    public void Translate(Vector3 distance, Space space = Space.Local) =>
        Position += space == Space.Local ? Vector3.Transform(distance, Rotation) : distance;

    public void Rotate(Vector3 degrees, Space space = Space.Local) =>
        Rotation = space == Space.Local ? Rotation * Angles.ToRotation(degrees) : Angles.ToRotation(degrees) * Rotation;

    /// <summary>Sets the local position, for builders.</summary>
    public SceneObject At(float x, float y, float z = 0)
    {
        LocalPosition = new Vector3(x, y, z);
        return this;
    }

    internal void InvalidatePose()
    {
        // Below a stale object everything is stale already.
        if (poseIsStale)
        {
            return;
        }

        poseIsStale = true;
        foreach (var child in children)
        {
            child.InvalidatePose();
        }
    }
}
