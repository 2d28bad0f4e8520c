namespace Kiro.Engine;

/// <summary>An upright box that follows its object's position, but neither its turn nor its scale.</summary>
public sealed class BoxCollider : Component
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

    public Vector3 WorldCenter => Owner.Position + Center;

    /// <summary>Where it was when contacts were last looked for; nothing if it has been enabled since.</summary>
    internal Vector3? LastCenter { get; set; }

    /// <summary>Sweeps the next contacts from there, as if the box had come from it since they were last looked for.</summary>
    public void SweepFrom(Vector3 worldCenter) => LastCenter = worldCenter;

    /// <summary>How far along a ray the box begins, if the ray meets it within the distance.</summary>
    public float? Raycast(Ray ray, float maxDistance = float.PositiveInfinity) =>
        Physics.Entry(ray.Origin - WorldCenter, ray.Direction, Size / 2, maxDistance);

    protected internal override void OnEnable()
    {
        LastCenter = null;
        Owner.World.Contacts.Colliders.Add(this);
    }

    protected internal override void OnDisable() => Owner.World.Contacts.Colliders.Remove(this);
}
