namespace Kiro.Engine;

/// <summary>Makes an object collide in the shape of a mesh, as nearly as the physics can: as the box around it.</summary>
public sealed class MeshCollider : Component
{
    /// <summary>Set it again after changing the mesh.</summary>
    public Mesh? Mesh
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
            {
                FitBox();
            }
        }
    }

    protected internal override void OnEnable() => FitBox();

    private void FitBox()
    {
        var (min, max) = Mesh?.Bounds ?? default;
        var box = Owner.GetOrAdd<BoxCollider>();
        (box.Center, box.Size) = ((min + max) / 2, max - min);
    }
}
