using Apsis.Planets;

namespace Apsis;

/// <summary>Builds galaxies: two halves of a disc as children 0 and 1, the stars of bulge and halo as children 2 and 3.</summary>
public static class GalaxyLook
{
    /// <summary>The object's scale for each light year of diameter.</summary>
    public const float ScalePerLightYear = 6e9f / 106_000;

    private const float UsualLift = 20;
    private const float Radius = (float)(Units.LightYear / ScalePerLightYear / 2);

    /// <summary>
    /// How far each half lies from the middle, which sets the disc's thickness. The Small Cloud and the Sagittarius Dwarf,
    /// dwarfs without arms, are far thicker than a spiral's disc, so that from within each is a sky of star clouds rather
    /// than a band, and close above it no blown-up picture. The Large Cloud's disc is twice as thick as a spiral's, so
    /// that seen from above it, its light fades softly into the sky rather than ending at a straight edge.
    /// </summary>
    private static readonly Dictionary<string, float> Lifts =
        new() { ["milkyway"] = 30, ["andromeda"] = 15, ["smc"] = 75, ["sdg"] = 75, ["lmc"] = 40, [Flags.Custom] = 21 };

    /// <summary>The kinds that have a picture of their own.</summary>
    public static IReadOnlyList<string> Kinds { get; } =
        ["milkyway", "andromeda", "lmc", "smc", "sdg", "dorado", "ngc3256", "crab", "milkyway2"];

    /// <summary>Encloses all that a half draws. Only its inside is drawn, so that the camera may enter.</summary>
    private static Mesh Hull => field ??= HullOfHeight(0.7f);

    /// <summary>The hull of a galaxy so thick that its glow reaches past the usual hull, which would cut it off.</summary>
    private static Mesh ThickHull => field ??= HullOfHeight(ThickHeight);

    /// <summary>The thick hull's height above and below its middle, as a fraction of the radius.</summary>
    private const float ThickHeight = 1.3f;

    private static Mesh HullOfHeight(float height) =>
        new MeshBuilder().Add(Meshes.MakeSphere(24), Vector3.Zero, new Vector3(2.05f, height, 2.05f) * Radius).Build("Galaxy");

    /// <summary>The hull for a lift: the usual one, unless the disc's stars and glow are so thick that they reach past it.</summary>
    private static Mesh HullFor(float lift) => lift > 2 * UsualLift ? ThickHull : Hull;

    /// <summary>The material of one of the <see cref="Kinds"/>, or the one for a "custom" picture.</summary>
    public static Material MaterialOf(string kind) => Materials.Get($"galaxy {kind}");

    /// <summary>Adds a galaxy the size of the Milky Way, switched off, under a body's root.</summary>
    public static fademilkyway Add(SceneObject root)
    {
        var galaxy = new SceneObject("Galaxy", root) { On = false, LocalScale = new Vector3(6e9f) };
        new SceneObject("Lower half", galaxy) { LocalScale = new Vector3(1, -1, 1) }.Add(new MeshRenderer { Mesh = Hull });
        new SceneObject("Upper half", galaxy).Add(new MeshRenderer { Mesh = Hull });
        new SceneObject("Bulge", galaxy).Add(
            new EllipticalStarField { Count = 1500, Radius = 0.25f * Radius, Flattening = 0.6f });
        new SceneObject("Halo", galaxy).Add(new EllipticalStarField { Count = 1500, Radius = 1.6f * Radius, Seed = 1 });
        galaxy.Add(new SpiralStarField { Count = 12_000, Radius = Radius });
        var fade = galaxy.Add(new fademilkyway());
        fade.fmw = Scene.Find<fademilkyway>(includeOff: true) ?? fade;
        SetKind(fade, Kinds[0]);
        return fade;
    }

    /// <summary>
    /// Gives both halves the kind's material, or the one passed, and its thickness. Run the fade's set-up afterwards.
    /// </summary>
    public static void SetKind(fademilkyway galaxy, string kind, Material? material = null)
    {
        float lift = Lifts.GetValueOrDefault(kind, UsualLift);
        var (lower, upper) = (galaxy.Object.Children[0], galaxy.Object.Children[1]);
        (lower.LocalPosition, upper.LocalPosition) = (-lift * Vector3.Up, lift * Vector3.Up);
        galaxy.melkweg = (material ?? MaterialOf(kind)).Copy();
        var (below, above) = (lower.Require<MeshRenderer>(), upper.Require<MeshRenderer>());
        below.Material = above.Material = galaxy.melkweg;
        below.Mesh = above.Mesh = HullFor(lift);
    }

    /// <summary>Every black hole has a galaxy, shown or not.</summary>
    public static void Dress(CelestialBody body, BodyFacts facts)
    {
        var galaxy = Add(body.Root);
        if (facts.Galaxy == Flags.NoGalaxy)
            return;

        SetKind(galaxy, facts.Galaxy);
        galaxy.Object.LocalScale = new Vector3(facts.GalaxyLightYears * ScalePerLightYear);
        galaxy.Object.On = true;
        body.galaxyobject = galaxy.Object;
    }
}
