namespace Kiro.Engine;

/// <summary>The shape of a solid. After changing <see cref="Vertices"/>, call <see cref="Recalculate"/>.</summary>
public sealed class Mesh
{
    private readonly int[] triangles;

    /// <param name="triangles">Three indices of vertices for each face.</param>
    public Mesh(IEnumerable<Vector3> vertices, int[] triangles)
    {
        Vertices = [.. vertices];
        this.triangles = triangles;
        Recalculate();
    }

    public Vector3[] Vertices { get; set; }

    public IReadOnlyList<Vector3> Normals { get; private set; } = [];

    /// <summary>The corners of the upright box around the vertices.</summary>
    public (Vector3 Min, Vector3 Max) Bounds { get; private set; }

    public Mesh Copy() => new(Vertices, triangles);

    /// <summary>Brings the normals and the bounds up to date.</summary>
    public void Recalculate()
    {
        var sums = new Vector3[Vertices.Length];
        foreach (var face in triangles.Chunk(3))
        {
            var normal = Vector3.Cross(Vertices[face[1]] - Vertices[face[0]], Vertices[face[2]] - Vertices[face[0]]);
            Array.ForEach(face, corner => sums[corner] += normal);
        }

        Normals = Array.ConvertAll(sums, sum => sum == Vector3.Zero ? sum : Vector3.Normalize(sum));
        Bounds = Vertices.Length == 0 ? default : (Vertices.Aggregate(Vector3.Min), Vertices.Aggregate(Vector3.Max));
    }
}
