namespace Apsis.Engine;

/// <summary>Gathers surfaces and copies of other meshes into one mesh.</summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<Color> colors = [];
    private readonly List<int> triangles = [];

    /// <summary>The vertex colour of what is added from now on.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Adds a vertex and returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv = default)
    {
        positions.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        colors.Add(Color);
        return positions.Count - 1;
    }

    public void Triangle(int a, int b, int c) => triangles.AddRange(a, b, c);

    /// <summary>Adds a sheet over u and v in 0..1. Seen from its front, u runs to the right and v upwards.</summary>
    public MeshBuilder Sheet(int columns, int rows, Func<float, float, (Vector3 Position, Vector3 Normal)> at)
    {
        for (int row = 0; row <= rows; row++)
        {
            for (int column = 0; column <= columns; column++)
            {
                var uv = new Vector2((float)column / columns, (float)row / rows);
                (Vector3 position, Vector3 normal) = at(uv.X, uv.Y);
                int upperRight = Vertex(position, normal, uv);
                if (row == 0 || column == 0)
                    continue;

                int lowerRight = upperRight - columns - 1;
                Triangle(lowerRight - 1, upperRight - 1, upperRight);
                Triangle(lowerRight - 1, upperRight, lowerRight);
            }
        }

        return this;
    }

    /// <summary>Adds the band swept about the y axis by a line between two (radius, height) points; upwards faces out.</summary>
    public MeshBuilder Band(Vector2 from, Vector2 to, int segments = 32)
    {
        Vector2 along = Vector2.Normalize(to - from);
        return Sheet(segments, 1, (u, v) =>
        {
            Vector3 outward = Outward(u);
            Vector2 point = Vector2.Lerp(from, to, v);
            return (outward * point.X + Vector3.UnitY * point.Y, outward * along.Y - Vector3.UnitY * along.X);
        });
    }

    /// <summary>Adds a copy of a mesh: scaled, then turned, then moved.</summary>
    public MeshBuilder Add(Mesh mesh, Vector3 position, Vector3 scale, Quaternion? rotation = null)
    {
        Quaternion turn = rotation ?? Quaternion.Identity;
        int first = positions.Count;
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            Vertex(
                position + Vector3.Transform(mesh.Positions[i] * scale, turn),
                Vector3.Transform(Vector3.Normalize(mesh.Normals[i] / scale), turn),
                i < mesh.UVs.Length ? mesh.UVs[i] : default);
        }

        foreach (int index in mesh.Triangles)
            triangles.Add(first + index);
        return this;
    }

    public Mesh Build(string name) => new(name)
    {
        Positions = [.. positions],
        Normals = [.. normals],
        UVs = [.. uvs],
        Colors = colors.TrueForAll(color => color.Equals(Color.White)) ? [] : [.. colors],
        Triangles = [.. triangles],
    };

    /// <summary>The level direction at a fraction of a turn from +x towards +z; a whole turn closes exactly.</summary>
    internal static Vector3 Outward(float turns) => new(float.CosPi(2 * turns), 0, float.SinPi(2 * turns));
}
