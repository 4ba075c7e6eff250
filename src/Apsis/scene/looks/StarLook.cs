/*
 * Hangs a star's visible parts on its object and hands them to one StarColors component, which is
 * then painted from two temperature gradients, one for the surface and one for the light. Dress
 * takes a light made beforehand, and paints only once the parts exist. The habitable zone and the
 * supernova template are added last, outside that component.
 */
using Apsis.Planets;

namespace Apsis;

/// <summary>Gives a star its surface, glow, flares, prominences and habitable zone, all coloured by its temperature.</summary>
public static class StarLook
{
    /// <summary>The glare's width before <see cref="billboard"/> scales it.</summary>
    private const float GlareSize = 7;

    /// <summary>Stronger than the eye would see them, so that the kinds can be told apart; the Sun's light is white.</summary>
    private static readonly Gradient SurfaceByKelvin = ByKelvin(
        (1200, "#b8303c"), (2600, "#ff5a24"), (3700, "#ff7c30"), (4800, "#ff9438"), (5800, "#ffa842"), (6800, "#ffe6a8"),
        (8500, "#dfe8ff"), (12000, "#a4c2ff"), (30000, "#78a4ff"));

    /// <summary>
    /// Closer to white than the surface colours: 2600 K gives #ffc9a0 here but #ff5a24 there.
    /// </summary>
    private static readonly Gradient LightByKelvin = ByKelvin(
        (1200, "#ff9a80"), (2600, "#ffc9a0"), (4200, "#ffe8d0"), (5800, "#fffdfa"), (10000, "#e4edff"), (30000, "#c8daff"));

    /// <summary>
    /// The quarter turn about x is built into the mesh, so the zone's object needs no rotation of
    /// its own.
    /// </summary>
    private static Mesh ZoneMesh => field ??= new MeshBuilder()
        .Add(Meshes.MakeRing(0.06f, 0.23f), Vector3.Zero, Vector3.One, Quaternion.Euler(90, 0, 0)).Build("Habitable zone");

    public static void Dress(CelestialBody body, BodyFacts facts, Light light)
    {
        SceneObject star = body.Object;
        var corona = Materials.Get("star corona");
        // The initializer runs before the outer Add, so the renderers, sprites and emitters join
        // the star ahead of StarColors itself. UsualKelvin is worked out from radius and
        // luminosity when the luminosity is above 0, and otherwise is the listed temperature.
        var colors = star.Add(new StarColors
        {
            Light = light,
            UsualKelvin = facts.Luminosity > 0 ? (float)Units.Temperature(facts.Radius, facts.Luminosity) : facts.Temperature,
            Surface = star.Add(new MeshRenderer { Mesh = Meshes.Sphere, Material = Materials.Get(facts.Kind) }),
            Point = star.Add(new PointOfLight { Luminous = true }),
            Glare = AddSprite(star, "Glare", Materials.Get("star glare"), GlareSize),
            Corona = AddSprite(star, "Corona", corona, corona.GetFloat(LookValues.Reach)),
            Prominences = new SceneObject("Prominences", star).Add(new Prominence { RadiusMin = 0.495f, RadiusMax = 0.6f }),
            Flares = AddGas(star, "star flares", count: 36, seconds: 9, size: 0.16f),
            Spicules = AddGas(star, "sunsurf2", count: 120, seconds: 4, size: 0.05f),
        });
        star.Add(new ShadowSphere());
        colors.Glare.Object.Add(new billboard());
        // Uses the listed temperature even where UsualKelvin was derived from luminosity, so the
        // two can differ.
        colors.Paint(SurfaceByKelvin.At(facts.Temperature), LightByKelvin.At(facts.Temperature));
        body.pss = [colors.Flares, colors.Spicules];

        var zone = new SceneObject("Habitable zone", star) { On = false };
        zone.Add(new MeshRenderer { Mesh = ZoneMesh, Material = Materials.Get("life zone") });
        zone.Add(new lifezone());
        SupernovaTemplate.AddTo(body);
    }

    /// <summary>
    /// Each key's position is its temperature in kelvins, not a fraction from 0 to 1, so At is
    /// given kelvins directly.
    /// </summary>
    private static Gradient ByKelvin(params (float Kelvin, string Hex)[] keys) =>
        new() { ColorKeys = [.. keys.Select(key => new Gradient.ColorKey(Color.Hex(key.Hex), key.Kelvin))] };

    private static SpriteRenderer AddSprite(SceneObject star, string name, Material material, float size) =>
        new SceneObject(name, star).Add(new SpriteRenderer { Material = material, Size = new Vector2(size), FacesCamera = true });

    private static ParticleEmitter AddGas(SceneObject star, string material, int count, float seconds, float size)
    {
        var gas = new SceneObject(material, star);
        gas.Add(new ParticleRenderer { Material = Materials.Get(material) });
        // About count particles live at once, since the rate is count / seconds: 36 / 9 makes 4
        // flares a second and 120 / 4 makes 30 spicules. The top speed carries a particle a fifth
        // of its largest size in its lifetime, 0.2 * 0.16 = 0.032 for a flare, so the gas stays
        // close to the surface.
        return gas.Add(new ParticleEmitter
        {
            Shape = new EmitterShape { Kind = ShapeKind.Sphere, Radius = 0.495f, RadiusThickness = 0 },
            Scaled = true,
            Prewarmed = true,
            OnRealTime = true,
            Rate = count / seconds,
            StartLifetime = seconds,
            StartSpeed = Amount.Between(0, 0.2f * size / seconds),
            StartSize = Amount.Between(size / 2, size),
            StartRotation = Amount.Between(0, MathF.Tau),
            SizeOverLife = Amount.Over(Curve.Line(0.4f, 1)),
            ColorOverLife = new Gradient
            {
                ColorKeys = [new(Color.White, 0), new(Color.White, 0.3f), new(Color.White, 0.5f)],
                AlphaKeys = [new(0, 0), new(0.5f, 0.35f), new(0, 1)],
            },
        });
    }
}
