namespace Apsis;

/// <summary>
/// Cuts a ball of radius 1 into a core and the wedges around it. The wedges are the cells of a Voronoi pattern; all are bent by
/// one field of noise, so that the breaks are ragged and still fit.
/// </summary>
public static class FragmentShapes
{
    public const float CoreRadius = 0.42f;

    private const int Wedges = 47;

    /// <summary>Radians between the points of an outline.</summary>
    private const float EdgeStep = 0.04f;

    /// <summary>The share of its size that a fragment collides with, so that neighbours do not touch at rest.</summary>
    private const float scaleFactor = 0.95f;

    /// <summary>The rings of a wedge's top, as shares of the way from its middle to its edge.</summary>
    private static readonly float[] TopRings = [0, 0.35f, 0.65f, 0.88f, 1];

    /// <summary>The radii of the rings of its sides.</summary>
    private static readonly float[] SideRings = [1, 0.96f, 0.89f, 0.8f, 0.69f, 0.56f, CoreRadius];

    private static readonly Lazy<(Vector3, Mesh, CollisionMesh)[]> Pieces = new(Cut);

    /// <summary>Each mesh lies about its own centre. A vertex's colour holds its place in the whole ball.</summary>
    public static (Vector3 Centre, Mesh Mesh, CollisionMesh Solid)[] All => Pieces.Value;

    /// <summary>Starts cutting on another thread.</summary>
    public static void Prepare() => Task.Run(() => All);

    /// <summary>A piece as it lies in a body that is not round.</summary>
    /// <param name="radiusAt">The body's radius in a unit direction; 1 for the ball.</param>
    public static (Vector3 Centre, Mesh Mesh) Fitted(int index, Func<Vector3, float> radiusAt)
    {
        (Vector3 centre, Mesh round, _) = All[index];
        if (index != explodeplanet.CoreIndex)
            centre *= radiusAt(centre.Normalized);

        Mesh mesh = round.Copy(round.Name);
        for (int i = 0; i < mesh.Positions.Length; i++)
        {
            var place = new Vector3(mesh.Colors[i].R, mesh.Colors[i].G, mesh.Colors[i].B);
            mesh.Colors[i].A = radiusAt(place.Normalized);
            mesh.Positions[i] = place * mesh.Colors[i].A - centre;
        }

        return (centre, Finished(mesh, radiusAt));
    }

    private static (Vector3, Mesh, CollisionMesh)[] Cut()
    {
        Vector3[] seeds = SphereCells.Spread(Wedges, 0.97f, new Random(11));
        var pieces = seeds.Select(seed => Wedge(SphereCells.Corners(seed, seeds))).ToList();
        pieces.Insert(explodeplanet.CoreIndex, Core());
        return [.. pieces];
    }

    private static (Vector3, Mesh, CollisionMesh) Wedge(List<Vector3> corners)
    {
        Vector3[] outline = [.. corners.SelectMany((corner, i) => Edge(corner, corners[(i + 1) % corners.Count]))];
        Vector3 middle = Vector3.Normalize(outline.Aggregate(Vector3.Add)), centre = 0.76f * middle;
        var builder = new MeshBuilder();

        // The texture coordinates say whether a point is on the surface, and how near it is to a break.
        AddRings(TopRings.Length, (ring, edge) => (Bent(Vector3.Lerp(middle, edge, TopRings[ring]), 1), new(1, TopRings[ring])));
        AddRings(SideRings.Length + 1, (ring, edge) =>
            (ring < SideRings.Length ? Bent(edge, SideRings[ring]) : Bent(middle, CoreRadius), new(0, 1)));

        Mesh mesh = Finished(builder.Build("Fragment"), _ => 1);
        Vector3[] hull = [.. corners.Select(corner => corner - centre), CoreRadius * middle - centre, middle - centre];
        int[] faces = [.. Enumerable.Range(0, corners.Count).SelectMany(i =>
            (int[])[i, (i + 1) % corners.Count, corners.Count, i, corners.Count + 1, (i + 1) % corners.Count])];
        return (centre, mesh, new CollisionMesh(hull, faces).Scaled(scaleFactor));

        void AddRings(int rings, Func<int, Vector3, (Vector3 Place, Vector2 Kind)> at)
        {
            for (int ring = 0; ring < rings; ring++)
            {
                for (int i = 0; i < outline.Length; i++)
                {
                    (Vector3 place, Vector2 kind) = at(ring, outline[i]);
                    builder.Color = new Color(place.X, place.Y, place.Z);
                    int here = builder.Vertex(place - centre, middle, kind), next = here - i + (i + 1) % outline.Length;
                    if (ring == 0)
                        continue;
                    builder.Triangle(here - outline.Length, here, next);
                    builder.Triangle(here - outline.Length, next, next - outline.Length);
                }
            }
        }
    }

    /// <summary>The surface takes the whole body's normals, so that it is lit alike on both sides of a break.</summary>
    private static Mesh Finished(Mesh mesh, Func<Vector3, float> radiusAt)
    {
        const float Nudge = 0.04f, LiftRoom = 0.05f;
        mesh.RecomputeNormals();
        for (int i = 0; i < mesh.Positions.Length && mesh.UVs[i].X == 1; i++)
        {
            var up = new Vector3(mesh.Colors[i].R, mesh.Colors[i].G, mesh.Colors[i].B);
            var slope = new Vector3(Rise(Vector3.UnitX), Rise(Vector3.UnitY), Rise(Vector3.UnitZ));
            mesh.Normals[i] = (up * radiusAt(up) - slope).Normalized;

            float Rise(Vector3 axis) =>
                (radiusAt((up + Nudge * axis).Normalized) - radiusAt((up - Nudge * axis).Normalized)) / (2 * Nudge);
        }

        mesh.Bounds = new Bounds(mesh.Bounds.Centre, mesh.Bounds.HalfSize + new Vector3(LiftRoom));
        return mesh;
    }

    private static (Vector3, Mesh, CollisionMesh) Core()
    {
        Mesh mesh = Meshes.MakeSphere(40), rough = Meshes.MakeSphere(8);
        mesh.Positions = Array.ConvertAll(mesh.Positions, point => point * (2 * CoreRadius));
        mesh.Colors = Array.ConvertAll(mesh.Positions, point => new Color(point.X, point.Y, point.Z));
        mesh.UVs = Array.ConvertAll(mesh.Positions, _ => Vector2.Zero);
        return (Vector3.Zero, mesh, new CollisionMesh(rough.Positions, rough.Triangles).Scaled(2 * CoreRadius * scaleFactor));
    }

    /// <summary>The points from one corner up to the next; the neighbour finds the same ones from the other end.</summary>
    private static IEnumerable<Vector3> Edge(Vector3 from, Vector3 to)
    {
        int steps = Math.Max((int)MathF.Ceiling(Vector3.Distance(from, to) / EdgeStep), 1);
        return Enumerable.Range(0, steps).Select(i => Vector3.Lerp(from, to, (float)i / steps));
    }

    /// <summary>Moves a point sideways, and keeps its depth.</summary>
    private static Vector3 Bent(Vector3 direction, float radius)
    {
        Vector3 point = Vector3.Normalize(direction) * radius;
        Vector3 push = 0.15f * Field(2.3f * point) + 0.075f * Field(6.1f * point) + 0.04f * Field(15 * point);
        return Vector3.Normalize(point + push * radius) * radius;
    }

    private static Vector3 Field(Vector3 p) => new Vector3(
        Noise.Perlin(p.Y + 0.6f * p.X + 31, p.Z - 0.5f * p.X + 47),
        Noise.Perlin(p.Z + 0.6f * p.Y + 73, p.X - 0.5f * p.Y + 29),
        Noise.Perlin(p.X + 0.6f * p.Z + 53, p.Y - 0.5f * p.Z + 97)) - new Vector3(0.5f);
}
