namespace NFramework.Utilities;

/// <summary>
/// Scales a mesh by moving its two halves apart on each axis, so that its corners keep their shape.
/// No scene places it.
/// </summary>
public sealed class NineSlice : Component
{
    public Mesh originalMesh = null!;
    public Vector3 originalSize;
    public Vector3 originalPivot;

    // Where the halves part on each axis.
    public float checkSizeX;
    public float checkSizeY;
    public float checkSizeZ;

    public Mesh? cloneMesh;
    public MeshCollider? meshCollider;

    /// <summary>Always from the mesh as it was set, so scales do not add up.</summary>
    public void SetScale(Vector3 scale)
    {
        var mesh = cloneMesh ?? Prepare();
        var growth = (scale * originalSize - originalSize) * 0.5f;
        mesh.Vertices = Array.ConvertAll(originalMesh.Vertices, vertex => new Vector3(
            Stretch(vertex.X, growth.X, checkSizeX, originalPivot.X),
            Stretch(vertex.Y, growth.Y, checkSizeY, originalPivot.Y),
            Stretch(vertex.Z, growth.Z, checkSizeZ, originalPivot.Z)));
        mesh.Recalculate();
        Owner.Get<MeshRenderer>()?.Mesh = mesh;
        meshCollider?.Mesh = mesh;
    }

    protected override void OnFirstFrame() => cloneMesh ??= Prepare();

    private static float Stretch(float coordinate, float growth, float limit, float pivot) =>
        (coordinate > limit ? Math.Max(coordinate + growth, limit) : Math.Min(coordinate - growth, limit))
        + growth * (0.5f - pivot) * 2;

    private Mesh Prepare()
    {
        // Each limit takes the size of the axis before it. Meshes that were made to fit rely on that.
        checkSizeX = (0.5f - originalPivot.X) * originalSize.Z;
        checkSizeY = (0.5f - originalPivot.Y) * originalSize.X;
        checkSizeZ = (0.5f - originalPivot.Z) * originalSize.Y;
        meshCollider = Owner.Get<MeshCollider>();
        return cloneMesh = originalMesh.Copy();
    }
}
