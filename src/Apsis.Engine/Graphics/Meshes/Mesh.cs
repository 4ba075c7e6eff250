namespace Apsis.Engine;

/// <summary>
/// Indexed triangles. Assigning an array is noticed by the renderer; after writing into one, call <see cref="Changed"/>.
/// </summary>
public sealed class Mesh(string name)
{
    private (Bounds Box, float Radius)? extent;

    public string Name { get; set; } = name;

    public Vector3[] Positions { get; set { field = value; Changed(); } } = [];

    /// <summary>One for each position, or none; likewise <see cref="UVs"/> and <see cref="Colors"/>.</summary>
    public Vector3[] Normals { get; set { field = value; Version++; } } = [];

    public Vector2[] UVs { get; set { field = value; Version++; } } = [];

    /// <summary>Handed to the shader as they are; white where the mesh has none.</summary>
    public Color[] Colors { get; set { field = value; Version++; } } = [];

    /// <summary>Three indices a triangle, clockwise seen from its front.</summary>
    public int[] Triangles { get; set { field = value; Version++; } } = [];

    /// <summary>Picks the mesh to draw in this one's place from its radius on screen in pixels.</summary>
    public Func<double, Mesh>? DetailFor { get; set; }

    /// <summary>Counts the changes, so that a renderer knows when its copy is stale.</summary>
    public int Version { get; private set; }

    /// <summary>The box around the positions. Set a larger one for a shader that moves them.</summary>
    public Bounds Bounds
    {
        get => (extent ??= Measure()).Box;
        set => extent = (value, value.HalfSize.Length());
    }

    /// <summary>How far the mesh reaches from the centre of its bounds.</summary>
    public float Radius => (extent ??= Measure()).Radius;

    public void Changed()
    {
        extent = null;
        Version++;
    }

    /// <summary>A mesh with its own copies of the arrays, and one level of detail.</summary>
    public Mesh Copy(string name) => new(name)
    {
        Positions = [.. Positions],
        Normals = [.. Normals],
        UVs = [.. UVs],
        Colors = [.. Colors],
        Triangles = [.. Triangles],
    };

    /// <summary>Gives each vertex the mean normal of its triangles, weighted by their areas.</summary>
    /// <param name="acrossSeams">Whether vertices at one place share their normal, which hides a texture seam.</param>
    public void RecomputeNormals(bool acrossSeams = false)
    {
        int[]? twins = acrossSeams ? FirstAtSamePlace() : null;
        var sums = new Vector3[Positions.Length];
        for (int i = 0; i < Triangles.Length; i += 3)
        {
            Vector3 a = Positions[Triangles[i]];
            Vector3 normal = Vector3.Cross(Positions[Triangles[i + 1]] - a, Positions[Triangles[i + 2]] - a);
            foreach (int corner in Triangles.AsSpan(i, 3))
                sums[twins?[corner] ?? corner] += normal;
        }

        for (int i = 0; i < sums.Length; i++)
        {
            Vector3 sum = sums[twins?[i] ?? i];
            sums[i] = sum.LengthSquared() > 0 ? Vector3.Normalize(sum) : Vector3.UnitY;
        }

        Normals = sums;
    }

    public override string ToString() => Name;

    private int[] FirstAtSamePlace()
    {
        float cell = Math.Max(Radius, float.Epsilon) * 1e-4f;
        var first = new Dictionary<Vector3, int>();
        var twins = new int[Positions.Length];
        for (int i = 0; i < twins.Length; i++)
        {
            // Adding zero turns a negative zero into the positive one.
            Vector3 place = Vector3.Round(Positions[i] / cell) + Vector3.Zero;
            twins[i] = first.TryAdd(place, i) ? i : first[place];
        }

        return twins;
    }

    private (Bounds, float) Measure()
    {
        Bounds box = Bounds.Around(Positions);
        float farthest = 0;
        foreach (Vector3 position in Positions)
            farthest = Math.Max(farthest, Vector3.DistanceSquared(position, box.Centre));
        return (box, MathF.Sqrt(farthest));
    }
}
