/*
 * Builds the mesh of one model part from its shape and outline, at unit scale for ModelPart to
 * size, turn and place. Make chooses the builder. Round shapes are made standing along y and go
 * through AlongZ, while boxes and wings are used as built. Lathe and Wing compute their own
 * vertices and normals, Lathe blending them across gentle bends and Wing keeping every triangle
 * flat.
 */
namespace Apsis;

/// <summary>The mesh of each <see cref="ModelShape"/>.</summary>
internal static class ModelShapes
{
    private const int Segments = 32;
    private const int TubeSides = 10;

    /// <summary>How far a wing's flat top reaches towards its edge.</summary>
    private const float WingPlateau = 0.72f;

    /// <summary>The cosine of the sharpest bend in an outline that is still shaded as a curve.</summary>
    private const float SmoothBend = 0.85f;

    /// <summary>
    /// The outline is not checked here: a ring reads its first pair, a lathe needs two and a wing
    /// three, which ModelPart.IsSound demands of a loaded model.
    /// </summary>
    public static Mesh Make(ModelShape shape, Vector2[] outline) => shape switch
    {
        ModelShape.Box => Meshes.Box,
        ModelShape.Sphere => AlongZ(Meshes.MakeSphere(Segments)),
        ModelShape.Cylinder => AlongZ(Meshes.Cylinder),
        ModelShape.Cone => AlongZ(Meshes.Cone),
        ModelShape.Ring => AlongZ(Meshes.MakeTorus(outline[0].X, outline[0].Y, Segments * 2, TubeSides)),
        ModelShape.Lathe => AlongZ(Lathe(outline)),
        _ => Wing(outline),
    };

    /// <summary>
    /// A quarter turn about x carries +y to +z.
    /// </summary>
    private static Mesh AlongZ(Mesh upright) =>
        new MeshBuilder().Add(upright, Vector3.Zero, Vector3.One, Quaternion.Euler(90, 0, 0)).Build(upright.Name);

    private static Mesh Lathe(Vector2[] outline)
    {
        Vector2[] runs = [.. outline.Zip(outline.Skip(1), (from, to) => Vector2.Normalize(to - from))];
        var builder = new MeshBuilder();
        for (int i = 0; i < runs.Length; i++)
        {
            Vector2[] ends = [outline[i], outline[i + 1]];
            // At either end of the outline the clamped index picks the run itself, and blending a
            // run with itself leaves it as it is.
            Vector2[] slopes = [Blend(runs[i], runs[Math.Max(i - 1, 0)]), Blend(runs[i], runs[Math.Min(i + 1, runs.Length - 1)])];
            // Each run gets a sheet of its own, so a sharp bend can keep two normals at one place.
            // With a single row v is 0 or 1, which picks the end.
            builder.Sheet(Segments, 1, (u, v) =>
            {
                var outward = new Vector3(float.CosPi(2 * u), 0, float.SinPi(2 * u));
                (Vector2 point, Vector2 slope) = (ends[(int)v], slopes[(int)v]);
                // The normal is the slope turned a quarter: a run (0, 1) straight along the axis
                // gives outward, and a widening run (1, 0) gives -y, towards the stern.
                return (outward * point.X + Vector3.UnitY * point.Y, outward * slope.Y - Vector3.UnitY * slope.X);
            });
        }

        return builder.Build(nameof(Lathe));
    }

    /// <summary>
    /// The result is the same from both sides of a bend, so the normals meet there. A 20° bend has
    /// cosine 0.94 and is blended; a 45° bend has 0.71 and stays an edge.
    /// </summary>
    private static Vector2 Blend(Vector2 run, Vector2 neighbour) =>
        Vector2.Dot(run, neighbour) > SmoothBend ? Vector2.Normalize(run + neighbour) : run;

    private static Mesh Wing(Vector2[] outline)
    {
        Vector3[] edge = [.. outline.Select(point => new Vector3(point.X, 0, point.Y))];
        Vector3 middle = edge.Aggregate(Vector3.Add) / edge.Length;
        var builder = new MeshBuilder();
        foreach (Vector3 lift in (ReadOnlySpan<Vector3>)[Vector3.UnitY / 2, -Vector3.UnitY / 2])
        {
            for (int i = 0; i < edge.Length; i++)
            {
                Vector3 a = edge[i], b = edge[(i + 1) % edge.Length];
                // The rim stays at height 0 and only the inner corners are lifted by half a unit,
                // so each side of the outline gives two sloping triangles and one flat one, above
                // and below.
                Vector3 innerA = Vector3.Lerp(middle, a, WingPlateau) + lift;
                Vector3 innerB = Vector3.Lerp(middle, b, WingPlateau) + lift;
                Facet(builder, a, b, innerB, lift);
                Facet(builder, a, innerB, innerA, lift);
                Facet(builder, innerA, innerB, middle + lift, lift);
            }
        }

        return builder.Build(nameof(Wing));
    }

    private static void Facet(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c, Vector3 outside)
    {
        // The outline may run either way round: a normal that points against the lift is flipped,
        // and two corners are swapped with it so that the winding agrees.
        Vector3 normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
        if (Vector3.Dot(normal, outside) < 0)
            (b, c, normal) = (c, b, -normal);
        builder.Triangle(builder.Vertex(a, normal), builder.Vertex(b, normal), builder.Vertex(c, normal));
    }
}
