namespace Apsis.Engine;

/// <summary>The shared basic shapes, each one unit across and centred on the origin. Copy one before changing it.</summary>
public static class Meshes
{
    private const float Half = 0.5f;
    private const int CoarsestSphere = 12;
    private static readonly Mesh?[] sphereLevels = new Mesh?[6];

    /// <summary>A sphere of 1,225 vertices, drawn finer or coarser by its size on screen.</summary>
    public static Mesh Sphere => field ??= WithLevels(MakeSphere(48));

    /// <summary>A square in the xy plane that faces −z.</summary>
    public static Mesh Quad => field ??= AddFace(new MeshBuilder(), -Vector3.UnitZ, Vector3.UnitY, 0).Build("Quad");

    /// <summary>A square in the xz plane that faces up.</summary>
    public static Mesh Plane => field ??= AddFace(new MeshBuilder(), Vector3.UnitY, Vector3.UnitZ, 0).Build("Plane");

    public static Mesh Box => field ??= MakeBox();

    /// <summary>A closed cylinder along y.</summary>
    public static Mesh Cylinder =>
        field ??= MakeLathe("Cylinder", 32, new(0, -Half), new(Half, -Half), new(Half, Half), new(0, Half));

    /// <summary>A closed cone with its tip at +y.</summary>
    public static Mesh Cone => field ??= MakeLathe("Cone", 32, new(0, -Half), new(Half, -Half), new(0, Half));

    /// <summary>A sphere of radius 0.5 with u = atan2(z, x) / 2π and v = 0.5 + asin(y) / π.</summary>
    public static Mesh MakeSphere(int segments) => new MeshBuilder().Sheet(segments, segments / 2, (u, v) =>
    {
        Vector3 normal = MeshBuilder.Outward(u) * float.SinPi(v) - Vector3.UnitY * float.CosPi(v);
        return (normal * Half, normal);
    }).Build("Sphere");

    /// <summary>A flat ring in the xz plane that faces up; u runs around it and v from the outer to the inner edge.</summary>
    public static Mesh MakeRing(float inner, float outer, int segments = 96) =>
        MakeLathe("Ring", segments, new(outer, 0), new(inner, 0));

    /// <summary>A ring of round section about the y axis.</summary>
    public static Mesh MakeTorus(float radius, float tubeRadius, int segments = 64, int sides = 16) =>
        new MeshBuilder().Sheet(segments, sides, (u, v) =>
        {
            Vector3 outward = MeshBuilder.Outward(u);
            Vector3 normal = outward * float.CosPi(2 * v) + Vector3.UnitY * float.SinPi(2 * v);
            return (outward * radius + normal * tubeRadius, normal);
        }).Build("Torus");

    /// <summary>An outline of (radius, height) points, from the bottom up, swept about the y axis with sharp edges.</summary>
    public static Mesh MakeLathe(string name, int segments, params ReadOnlySpan<Vector2> outline)
    {
        var builder = new MeshBuilder();
        for (int i = 1; i < outline.Length; i++)
            builder.Band(outline[i - 1], outline[i], segments);
        return builder.Build(name);
    }

    /// <summary>The coarsest sphere whose outline is true to a quarter of a pixel at that radius on screen.</summary>
    public static Mesh SphereFor(double pixelRadius)
    {
        double segments = Math.Sqrt(20 * pixelRadius);
        int level = 0;
        while (level < sphereLevels.Length - 1 && CoarsestSphere << level < segments)
            level++;
        return sphereLevels[level] ??= MakeSphere(CoarsestSphere << level);
    }

    private static Mesh WithLevels(Mesh sphere)
    {
        sphere.DetailFor = SphereFor;
        return sphere;
    }

    private static Mesh MakeBox()
    {
        var builder = new MeshBuilder();
        foreach (float side in (ReadOnlySpan<float>)[-1, 1])
        {
            AddFace(builder, side * Vector3.UnitX, Vector3.UnitY, Half);
            AddFace(builder, side * Vector3.UnitY, Vector3.UnitZ, Half);
            AddFace(builder, side * Vector3.UnitZ, Vector3.UnitY, Half);
        }

        return builder.Build("Box");
    }

    private static MeshBuilder AddFace(MeshBuilder builder, Vector3 normal, Vector3 up, float offset)
    {
        Vector3 right = Vector3.Cross(normal, up);
        return builder.Sheet(1, 1, (u, v) => (normal * offset + right * (u - Half) + up * (v - Half), normal));
    }
}
