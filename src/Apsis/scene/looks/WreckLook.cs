/*
 * Builds two kinds of broken body on a given model: glowing debris with a plume, a blast and a
 * shock wave, and a plainer shattered moon. Both go through Build, which adds the core, the light
 * and the Wreck component, and Debris then hangs its extra effects on the Wreck it gets back. They
 * share one mesh of plates and boulders, made on first use, whose normals and colours tell the
 * shader how to move each piece.
 */
namespace Apsis;

/// <summary>Builds the debris model and the shattered moon. Their shader moves the shards of one whole sphere apart.</summary>
public static class WreckLook
{
    private const int Plates = 56, Boulders = 260, PointsPerSide = 4;

    /// <summary>How far from the middle the shader may take a piece.</summary>
    private const float Reach = 1.6f;

    private static Mesh Shards => field ??= MakeShards();

    public static SceneObject Debris(SceneObject model)
    {
        var wreck = Build(model, "wreck exploded", "molten core", Color.Hex("#ff7a30"));
        // The plume takes its place and direction from the shards' own material, so a change of
        // "_Wound" there moves the plume along with it.
        var wound = wreck.Shards.DrawnMaterial.GetVector("_Wound").AsVector3();
        wreck.Plume = new SceneObject("Plume", model) { LocalPosition = wound * 0.4f };
        wreck.Plume.LocalRotation = Quaternion.Between(Vector3.Up, wound);
        // The plume's local Y axis points along the wound, so the stretch of 1.9 lengthens the
        // fire outwards.
        GlowLook.AddLayer(wreck.Plume, "Fire", "#ff7428", (0, 0.42f), brightness: 3).LocalScale = new Vector3(1, 1.9f, 1);

        wreck.Blast = new SceneObject("Blast", model);
        GlowLook.AddLayer(wreck.Blast, "Fire", "#ff8a34", (0.25f, 1.35f), brightness: 4);
        new SceneObject("Shock wave", wreck.Blast) { LocalRotation = Quaternion.Euler(14, 0, 12) }
            .Add(new MeshRenderer { Mesh = Meshes.MakeRing(0.6f, 1.3f), Material = Materials.Get("shock wave") });
        BreakUpTemplates.AddGas(wreck.Blast);
        return model;
    }

    public static SceneObject ShatteredMoon(SceneObject model) =>
        Build(model, "shattered moon", "cold core", Color.Hex("#58c8ff")).Object;

    private static Wreck Build(SceneObject model, string shards, string core, Color glow)
    {
        // A scale of 0.56 gives the core a radius of 0.28, while the roots of the plates start
        // between 0.24 and 0.34 from the middle.
        new SceneObject("Core", model) { LocalScale = new Vector3(0.56f) }
            .Add(new MeshRenderer { Mesh = Meshes.Sphere, Material = Materials.Get(core) });
        return model.Add(new Wreck
        {
            Shards = new SceneObject("Shards", model).Add(new MeshRenderer { Mesh = Shards, Material = Materials.Get(shards) }),
            Glow = new SceneObject("Light", model).Add(new Light { Color = glow, Intensity = 2 }),
        });
    }

    // A vertex's normal is the middle of its piece. Red is how fast the piece flies, green how it tumbles, blue 1 for a boulder.
    private static Mesh MakeShards()
    {
        // The fixed seed gives the same draws each time. They are taken in sequence, so an added
        // or moved draw changes the pieces that come after it.
        var random = new Random(3);
        var builder = new MeshBuilder();
        Vector3[] centres = SphereCells.Spread(Plates, 0.9f, random);
        foreach (Vector3 centre in centres)
        {
            builder.Color = new Color(random.NextSingle(), random.NextSingle(), 0, 1);
            AddPlate(builder, centre, SphereCells.Corners(centre, centres), root: 0.24f + 0.1f * random.NextSingle());
        }

        foreach (Vector3 direction in SphereCells.Spread(Boulders, 2, random))
        {
            builder.Color = new Color(random.NextSingle(), random.NextSingle(), 1, 1);
            // The fourth power keeps most boulders small: a draw of 0.5 gives a size of about
            // 0.008, while the largest come close to 0.036.
            AddBoulder(builder, direction * 0.4f, 0.006f + 0.03f * MathF.Pow(random.NextSingle(), 4), random);
        }

        var mesh = builder.Build("Shards");
        // The vertices lie near radius 0.5 or below, but the shader carries pieces further, so the
        // bounds are widened by hand to keep a flying piece from being culled.
        mesh.Bounds = new Bounds(Vector3.Zero, new Vector3(Reach));
        return mesh;
    }

    /// <summary>A piece of crust over a root that narrows towards the core.</summary>
    private static void AddPlate(MeshBuilder builder, Vector3 centre, List<Vector3> corners, float root)
    {
        (float Width, float Radius)[] outline =
            [(0, root), (0.75f, root + 0.04f), (1, 0.42f), (1, 0.5f), (0.66f, 0.5f), (0.33f, 0.5f), (0, 0.5f)];
        // Going round, u passes from corner to corner, and v follows the outline from under the
        // root, out to the rim and back over the top. With six corners, u = 0.25 gives 1.5,
        // halfway between corners 1 and 2; the remainders wrap the last side back to corner 0.
        builder.Sheet(corners.Count * PointsPerSide, outline.Length - 1, (u, v) =>
        {
            float along = u * corners.Count;
            Vector3 rim = Vector3.Lerp(corners[(int)along % corners.Count], corners[((int)along + 1) % corners.Count], along % 1);
            var (width, radius) = outline[(int)MathF.Round(v * (outline.Length - 1))];
            return (Ragged(Vector3.Lerp(centre, rim, width), radius) * radius, centre * 0.42f);
        });
    }

    /// <summary>Depends on the place alone, so that neighbouring plates still fit.</summary>
    private static Vector3 Ragged(Vector3 direction, float radius)
    {
        // The radius shifts the noise, so the rim at 0.42 and at 0.5 is ragged in different ways,
        // while plates that share a rim use the same two radii and get the same points.
        Vector3 p = Vector3.Normalize(direction), q = 7 * p + new Vector3(20 + 13 * radius);
        var stray = new Vector3(Noise.Perlin(q.Y, q.Z), Noise.Perlin(q.Z, q.X), Noise.Perlin(q.X, q.Y)) - new Vector3(0.5f);
        return Vector3.Normalize(p + 0.13f * stray);
    }

    private static void AddBoulder(MeshBuilder builder, Vector3 place, float size, Random random)
    {
        // The order matters to the loop below: the first four tips go round the middle, 4 is the
        // top and 5 the bottom.
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitY];
        int[] tips = Array.ConvertAll(axes, axis => builder.Vertex(place + (axis + SphereCells.AnyOffset(random)) * size, place));
        for (int i = 0; i < 4; i++)
        {
            builder.Triangle(tips[i], tips[4], tips[(i + 1) % 4]);
            builder.Triangle(tips[i], tips[(i + 1) % 4], tips[5]);
        }
    }
}
