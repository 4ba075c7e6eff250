/*
 * Assembles the impact template: splash, two fireballs and glare under a plume object, and
 * fountain, rocks and two decals directly under the root. Small factory methods describe the
 * emitters, AddEmitter hangs each on an object with a matching renderer, and the results go into
 * the fields of one planetcrash. The rocks run 32 times as fast and live 6 * 32 = 192 of their own
 * seconds, which is 6 seconds for the user; change both numbers together. The mark passed in must
 * be built beforehand, as planetcrash keeps it in pc.
 */
namespace Apsis;

/// <summary>Builds the template of the impact effect. The particles' times are about seconds as the user sees them.</summary>
public static class ImpactTemplate
{
    /// <summary>
    /// These names select the materials and are also what AddEmitter compares to choose renderer
    /// settings. Fire and Smoke are used there in a pattern, which the language allows only for
    /// constants.
    /// </summary>
    private const string Fire = "particle fireball", Smoke = "particle smoke", Splashing = "particle splash";

    public static SceneObject Build(SceneObject mark)
    {
        var root = SceneObject.Template("planetcrash", on: false);
        // A parent for the effects that rise together, so they can be placed or turned as one
        // without moving the rocks and decals.
        var plume = new SceneObject("plume", root);
        // The initializer is evaluated before Add is called, so the child objects and the sound
        // source already exist when the component joins the root. In the curve below a key is
        // time, then value: the envelope goes from 0.8 to 1.2 at 35 percent and 2 at the end.
        root.Add(new planetcrash
        {
            plume = plume,
            ps = AddEmitter(plume, "splash", Splashing, Splash()),
            ps2 = new SceneObject("fountain", root) { On = false }.Add(new ParticleEmitter { StartLifetime = 3.6f }),
            ps3 = AddEmitter(root, "rocks", ParticleTemplates.RockMaterial, Rocks()),
            fireballDark = AddEmitter(plume, "fireballdark", Fire, new ParticleEmitter { PlaysWhenSwitchedOn = false }),
            fireballSmoke = AddEmitter(plume, "fireballsmoke", Smoke, new ParticleEmitter { PlaysWhenSwitchedOn = false }),
            glare = AddEmitter(plume, "glare", "particle glare", Glare()),
            dp = AddDecal(root, "crater", order: 1),
            dp2 = AddDecal(root, "firestorm", order: 0),
            boom = root.Add(new SoundSource { Clip = BlastSounds.Impact }),
            exploded = Materials.Get("particle starfire"),
            shatteredmoon = Materials.Get(ParticleTemplates.RockMaterial),
            pc = mark,
            tsunamimat = Materials.Get("tsunami"),
            tsunamicompute = "tsunami",
            ejectaFraction = 0.75f,
            ejectaRateScale = 3,
            scarSizeScale = 1.5f,
            tsunamiAmpFloor = 0.5f,
            fountainSpeedTie = 0.006f,
            splashGravityFactor = 1.3f,
            splashEnvelope = new Curve(new Curve.Key(0, 0.8f), new Curve.Key(0.35f, 1.2f), new Curve.Key(1, 2)),
            fireballEndSwell = 8,
        });
        return root;
    }

    /// <summary>
    /// With a life of 3.2 seconds, the cap of 3000 allows a steady stream of about 937 particles a
    /// second at normal speed. Raising the life without the cap lowers that rate.
    /// </summary>
    private static ParticleEmitter Splash() => new()
    {
        MaxParticles = 3000,
        StartLifetime = 3.2f,
        OtherStartColor = new Color(0.75f, 0.45f, 0.3f, 0.1f),
        Shape = new EmitterShape { Kind = ShapeKind.Cone, Rotation = EmitterShape.Upright },
    };

    /// <summary>
    /// A rock's alpha is how far it has cooled. Its flight takes a small part of its life, most of which it spends hidden.
    /// </summary>
    private static ParticleEmitter Rocks() => new()
    {
        PlaysWhenSwitchedOn = false,
        Space = ParticleSpace.World,
        MaxParticles = 500,
        SimulationSpeed = 32,
        StartLifetime = 6 * 32,
        StartSpeed = 1,
        StartRotation = Amount.Between(0, MathF.Tau),
        Shape = new EmitterShape { Kind = ShapeKind.Cone, Angle = 85, Rotation = EmitterShape.Upright, RandomDirection = 0.15f },
        StartColor = Color.Hex("#8c8078"),
        OtherStartColor = Color.Hex("#4d4540"),
        ColorOverLife = new Gradient { AlphaKeys = [new(0, 0), new(0.35f, 0.01f), new(0.9f, 0.1f)] },
        OtherColorOverLife = new Gradient { AlphaKeys = [new(0.1f, 0), new(0.8f, 0.003f), new(1, 0.03f)] },
    };

    /// <summary>
    /// Size keys are time, then value, but alpha and colour keys are value, then time. In a life of
    /// 1.6 seconds the glare grows from 0.3 to full size by about 0.19 seconds, the steep first
    /// tangent making it leap up. Alpha is 1 at 0.16 seconds, 0.25 at 0.64 and 0 at the end.
    /// </summary>
    private static ParticleEmitter Glare() => new()
    {
        PlaysWhenSwitchedOn = false,
        StartLifetime = 1.6f,
        SizeOverLife = Amount.Over(new Curve(new Curve.Key(0, 0.3f, 0, 12), new Curve.Key(0.12f, 1), new Curve.Key(1, 1.3f))),
        ColorOverLife = new Gradient
        {
            ColorKeys = [new(new(1, 0.97f, 0.9f), 0), new(new(1, 0.8f, 0.5f), 0.3f), new(new(1, 0.45f, 0.15f), 1)],
            AlphaKeys = [new(1, 0.1f), new(0.25f, 0.4f), new(0, 1)],
        },
    };

    /// <summary>
    /// Returns the emitter it was given, so a call can stand directly in the planetcrash
    /// initializer.
    /// </summary>
    private static ParticleEmitter AddEmitter(SceneObject parent, string name, string material, ParticleEmitter emitter)
    {
        var holder = new SceneObject(name, parent);
        holder.Add(emitter);
        // The material alone decides the look: fire and smoke are sorted by distance, the splash
        // is drawn small and stretched, and rocks get specks. Another material, such as the
        // glare's, falls through to a size factor of 1, no stretch and no specks.
        holder.Add(new ParticleRenderer
        {
            SharedMaterial = Materials.Get(material),
            SortsByDistance = material is Fire or Smoke,
            SizeFactor = material == Splashing ? 0.21f : 1,
            Stretch = material == Splashing ? 0.13f : 0,
            MaxScreenSize = 2,
            SpeckOpacity = material == ParticleTemplates.RockMaterial ? 0.3f : 0,
        });
        return emitter;
    }

    /// <summary>
    /// The name picks the material too, so "crater" needs a material called "impact crater". The
    /// orders 1 and 0 stay below the 2 that ParticleTemplates.Mark uses, which keeps the three
    /// kinds of decal in a fixed order.
    /// </summary>
    private static DecalProjector AddDecal(SceneObject root, string name, int order) =>
        new SceneObject(name, root)
            .Add(new DecalProjector { SharedMaterial = Materials.Get($"impact {name}"), SortOrder = order });
}
