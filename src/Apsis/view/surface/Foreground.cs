namespace Apsis;

/// <summary>
/// Hills and stones round a walker on a generated planet, whose own triangles are each as wide as a landscape. They are made by
/// dividing the nearest of those triangles, and drawn with the planet's material.
/// </summary>
public sealed class Foreground
{
    /// <summary>In radians: how far the hills and the stones reach, and the walk after which they are made again.</summary>
    private const float HillReach = 0.17f, StoneReach = 0.04f, Stale = 0.012f;

    /// <summary>In radii: the lift that keeps valleys above the planet, and the height of land with full-grown hills.</summary>
    private const double ValleyDepth = 0.0022, Upland = 0.003;

    /// <summary>No hill is taller than this share of the radius.</summary>
    public const double Tallest = ValleyDepth + GroundGrain.Relief / TerrainShape.BaseRadius;

    /// <summary>In radii: the largest stone, and the gap that keeps the shore from fighting the planet over depth.</summary>
    private const float LargestStone = 2.8e-4f, Gap = 6e-6f;

    private const int Divisions = 10, StonesPerTriangle = 110;

    private MeshRenderer? renderer;
    private (Vector3 Middle, int Version) made;

    /// <summary>The share of its distance from the centre by which a hill lifts a point of the planet's faces.</summary>
    public static double RiseAt(Planet planet, Double3 point)
    {
        double land = point.Length() / planet.shapeSettings.planetRadius - 1;
        var (grain, growth) = planet.cb.customtype switch
        {
            PlanetKind.GasGiant => (null, 0),
            PlanetKind.Asteroid => (GroundGrain.Pitted, 1),
            _ => (GroundGrain.Weathered, Math.Clamp(land / Upland, 0, 1)),
        };
        return growth == 0 ? 0 : growth * Math.Max(ValleyDepth + grain!.HeightAt(point.Direction) / TerrainShape.BaseRadius, 0);
    }

    /// <summary>Keeps the hills round an eye in the scene. The planet destroys them whenever it makes new faces.</summary>
    public void Follow(CelestialBody body, Double3 eye)
    {
        if (body.ShownPlanet is not { Faces.Count: > 0 } planet || body.customtype == PlanetKind.GasGiant)
        {
            Remove();
            return;
        }

        var face = planet.Faces[0];
        if (renderer is null or { IsDestroyed: true })
        {
            (renderer, made) = (new SceneObject("foreground", planet.Object).Add(new MeshRenderer()), default);
            body.atmocomp?.Object.Get<AtmosphereHaze>()?.Add(renderer);
        }

        renderer.SharedMaterial = face.DrawnMaterial;
        var middle = (Vector3)face.Object.ToWorld.InversePoint(eye).Direction;
        if (face.Mesh!.Version != made.Version || Vector3.Distance(middle, made.Middle) > Stale)
            (made, renderer.Mesh) = ((middle, face.Mesh.Version), Build(planet, middle));
    }

    public void Remove()
    {
        if (renderer is { IsDestroyed: false })
            renderer.Object.Destroy();
        renderer = null;
    }

    private static Mesh Build(Planet planet, Vector3 middle)
    {
        var builder = new MeshBuilder();
        foreach (var face in planet.Faces)
        {
            var mesh = face.Mesh!;
            for (int corner = 0; corner < mesh.Triangles.Length; corner += 3)
            {
                float apart = Vector3.Distance(Vector3.Normalize(mesh.Positions[mesh.Triangles[corner]]), middle);
                var plot = new Plot(planet, mesh, corner, middle);
                if (apart < HillReach && plot.HasLand)
                    AddHills(builder, plot);
                if (apart < StoneReach && plot.HasLand)
                    AddStones(builder, plot);
            }
        }

        return builder.Build("foreground");
    }

    private static void AddHills(MeshBuilder builder, Plot plot)
    {
        for (int row = 0; row <= Divisions; row++)
        {
            int length = Divisions + 1 - row;
            for (int column = 0; column < length; column++)
            {
                float u = (float)column / Divisions, v = (float)row / Divisions;
                int here = plot.AddVertex(builder, u, v, default), below = here - length - 1;
                if (row > 0)
                    builder.Triangle(below, below + 1, here);
                if (row > 0 && column > 0)
                    builder.Triangle(below, here, here - 1);
            }
        }
    }

    private static void AddStones(MeshBuilder builder, Plot plot)
    {
        int drawn = 0;
        for (int stone = 0; stone < StonesPerTriangle; stone++)
        {
            float across = Next(), along = Next();
            var (u, v) = across + along > 1 ? (1 - across, 1 - along) : (across, along);
            var foot = plot.PointAt(u, v);
            float radius = RiseAt(plot.Planet, foot) > Gap ? LargestStone * foot.Length() * Stones.Size(Next()) : 0;
            if (radius > 0)
                builder.AddStone(Vector3.Normalize(foot), radius, Next, (offset, _) => plot.AddVertex(builder, u, v, offset));
        }

        float Next() => Lattice.Value(plot.Corner, drawn++, 0);
    }

    /// <summary>One triangle of a face, with places on it given as shares of the way to its second and third corner.</summary>
    private readonly record struct Plot(Planet Planet, Mesh Mesh, int Corner, Vector3 Middle)
    {
        public bool HasLand =>
            RiseAt(Planet, PointAt(0, 0)) + RiseAt(Planet, PointAt(1, 0)) + RiseAt(Planet, PointAt(0, 1)) > Gap;

        public Vector3 PointAt(float u, float v) => Blend(Mesh.Positions, u, v);

        /// <summary>Adds the vertex of the hill at a place or, with an offset, a corner of the stone that lies there.</summary>
        public int AddVertex(MeshBuilder builder, float u, float v, Vector3 offset)
        {
            const float Aside = 1e-3f;
            Vector3 point = PointAt(u, v), normal = Blend(Mesh.Normals, u, v), up = Vector3.Normalize(point);
            float presence = Maths.SmoothStep((HillReach * 0.85f - Vector3.Distance(up, Middle)) / (HillReach * 0.35f));
            float rise = offset == default ? (float)RiseAt(Planet, point) : DrawnRiseAt(u, v);
            var frame = Quaternion.Between(Vector3.Up, up);
            foreach (var way in (ReadOnlySpan<Vector3>)[frame * Vector3.Right, frame * Vector3.Forward])
                normal -= way * (presence * ((float)RiseAt(Planet, point + way * (Aside * point.Length())) - rise) / Aside);

            var (a, b, c) = (Mesh.UVs[Index(0)], Mesh.UVs[Index(1)], Mesh.UVs[Index(2)]);
            builder.Color = new Color(0, presence, offset == default ? 0 : 1, 1);
            return builder.Vertex(point * (1 + Gap + rise * presence) + offset, normal, a + (b - a) * u + (c - a) * v);
        }

        /// <summary>The rise between the hills' vertices, where a ridge is lower than it should be.</summary>
        private float DrawnRiseAt(float u, float v)
        {
            float column = MathF.Floor(u * Divisions), row = MathF.Floor(v * Divisions);
            float across = u * Divisions - column, along = v * Divisions - row;
            float right = VertexRise(column + 1, row), above = VertexRise(column, row + 1);
            return across + along <= 1
                ? VertexRise(column, row) * (1 - across - along) + right * across + above * along
                : VertexRise(column + 1, row + 1) * (across + along - 1) + right * (1 - along) + above * (1 - across);
        }

        private float VertexRise(float column, float row) => (float)RiseAt(Planet, PointAt(column / Divisions, row / Divisions));

        private int Index(int corner) => Mesh.Triangles[Corner + corner];

        private Vector3 Blend(Vector3[] values, float u, float v) =>
            values[Index(0)] * (1 - u - v) + values[Index(1)] * u + values[Index(2)] * v;
    }
}
