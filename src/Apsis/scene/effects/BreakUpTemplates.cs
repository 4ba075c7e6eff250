/*
 * Assembles the objects shown when a body breaks up. Fragments makes a set of loose rigid pieces
 * with a light, a sound and four particle bursts, all tied together by one explodeplanet. Ball
 * makes a particle sphere run by particleplanet, and AddGas hangs one more burst on an existing
 * model. The bursts share AddBurst for their common settings, after which each method overwrites
 * speed, size and colour, with Fading building the gradients.
 */
namespace Apsis;

/// <summary>Builds the templates of a cracked body and of a ball of particles. Both are switched off.</summary>
public static class BreakUpTemplates
{
    public static SceneObject Fragments()
    {
        var set = SceneObject.Template("fragmentedplanet", on: false);
        // Created before the pieces, because each one keeps a reference to it, but added to the
        // set only at the end, when its glow and debris are filled in.
        var ep = new explodeplanet();
        foreach ((Vector3 centre, Mesh mesh, CollisionMesh solid) in FragmentShapes.All)
        {
            var piece = new SceneObject("fragment", set) { LocalPosition = centre };
            piece.Add(new MeshRenderer { Mesh = mesh });
            // The collider gets a shape of its own from FragmentShapes, separate from the mesh
            // that is drawn.
            piece.Add(new MeshCollider { Mesh = solid });
            piece.Add(new RigidBody { Kinematic = false });
            piece.Add(new fragments { ep = ep });
        }

        // CoreIndex counts among the set's children, so the pieces must be its first children and
        // there must be more of them than CoreIndex. Adding another child before the loop would
        // hang the light on the wrong object.
        ep.glow = new SceneObject("Light", set.Children[explodeplanet.CoreIndex]).Add(new Light { Color = Color.Hex("#ff9040") });
        ep.debris = [AddRubble(set), AddSparks(set), AddFire(set), AddFlash(set)];
        set.Add(new SoundSource { Clip = BlastSounds.Impact, Volume = 0.4f });
        set.Add(ep);
        return set;
    }

    public static SceneObject Ball(SceneObject mark)
    {
        var ball = SceneObject.Template("particleball", on: false);
        // No burst is set and the emitter does not play when switched on, so the template itself
        // brings no particles; MaxParticles only caps them at 8000.
        ball.Add(new ParticleEmitter
        {
            Inert = true,
            PlaysWhenSwitchedOn = false,
            Space = ParticleSpace.World,
            MaxParticles = 8000,
        });
        ball.Add(new ParticleRenderer { SharedMaterial = Materials.Get(ParticleTemplates.RockMaterial), SpeckOpacity = 0.5f });
        ball.Add(new ShadowSphere());
        ball.Add(new particleplanet { pc = mark });
        return ball;
    }

    /// <summary>Gives an explosion model the glowing gas that falls about its body.</summary>
    public static void AddGas(SceneObject model)
    {
        // The lifetime of float.MaxValue means that the gas does not disappear through age.
        // AddBurst leaves its object switched off, so the next line switches it on and the gas
        // then shows with its model.
        ParticleEmitter gas = AddBurst(model, "blast gas", 60, radius: 1.3f, float.MaxValue);
        (gas.Inert, gas.Space, gas.Object.On) = (true, ParticleSpace.World, true);
        gas.Object.Add(new explodegasplanet());
    }

    /// <summary>Molten at first: a rock glows by as much as its alpha is below 1.</summary>
    private static ParticleEmitter AddRubble(SceneObject set)
    {
        // The count is high because these are small rocks, 0.008 to 0.055 in size, that start
        // close to the body's surface and live for 25 to 60 seconds.
        ParticleEmitter rubble = AddBurst(set, ParticleTemplates.RockMaterial, 1600, radius: 0.95f, Amount.Between(25, 60));
        (rubble.StartSpeed, rubble.StartSize) = (Amount.Between(0.1f, 1.3f), Amount.Between(0.008f, 0.055f));
        (rubble.StartColor, rubble.OtherStartColor) = (Color.Hex("#8a7a6c"), Color.Hex("#3c3430"));
        // Alpha runs from 0 through 0.55 at a tenth of the life to 1 at four tenths. A rock that
        // lives 50 seconds thus glows fully at first, by 0.45 after 5 seconds and not at all from
        // 20 seconds on.
        rubble.ColorOverLife = Fading(Color.White, Color.White, new(0, 0), new(0.55f, 0.1f), new(1, 0.4f));
        return rubble;
    }

    private static ParticleEmitter AddSparks(SceneObject set)
    {
        ParticleEmitter sparks = AddBurst(set, "blast sparks", 700, radius: 0.9f, Amount.Between(1.2f, 5));
        (sparks.StartSpeed, sparks.StartSize) = (Amount.Between(0.8f, 3.2f), Amount.Between(0.012f, 0.03f));
        sparks.ColorOverLife = Fading(Color.Hex("#fff0c0"), Color.Hex("#ff4810"), new(1, 0), new(0, 1));
        sparks.Object.Require<ParticleRenderer>().Stretch = 0.1f;
        return sparks;
    }

    private static ParticleEmitter AddFire(SceneObject set)
    {
        ParticleEmitter fire = AddBurst(set, "blast fire", 50, radius: 0.3f, Amount.Between(2.5f, 6));
        (fire.StartSpeed, fire.StartSize) = (Amount.Between(0.1f, 0.5f), Amount.Between(0.6f, 1.1f));
        // Each puff swells to 2.6 times its starting size while its alpha drops from 0.7 to 0.16
        // in the first 30 percent of its life, so the fire thins out as it spreads.
        fire.SizeOverLife = Amount.Over(Curve.Line(1, 2.6f));
        fire.ColorOverLife = Fading(Color.Hex("#ffa040"), Color.Hex("#80200c"), new(0.7f, 0), new(0.16f, 0.3f), new(0, 1));
        return fire;
    }

    private static ParticleEmitter AddFlash(SceneObject set)
    {
        // One particle at radius 0, so the flash sits exactly at the centre. Of its 2.5 seconds
        // only the first 0.6 or so are bright: alpha is down to 0.12 at a quarter of its life.
        ParticleEmitter flash = AddBurst(set, "particle glare", 1, radius: 0, seconds: 2.5f);
        flash.StartSize = 8;
        flash.ColorOverLife = Fading(Color.Hex("#ffc890"), Color.Hex("#ff5010"), new(1, 0), new(0.12f, 0.25f), new(0, 1));
        return flash;
    }

    /// <summary>
    /// An alpha key is written as value, then time, with time running from 0 at birth to 1 at
    /// death. Callers list the keys in order of time.
    /// </summary>
    private static Gradient Fading(Color first, Color last, params Gradient.AlphaKey[] alphas) =>
        new() { ColorKeys = [new(first, 0), new(last, 1)], AlphaKeys = alphas };

    /// <summary>
    /// The count is both the cap and the size of the burst at time 0, so all particles appear at
    /// once and none are cut off. The material's name also becomes the object's name. The object
    /// starts switched off, so the burst waits until something switches it on.
    /// </summary>
    private static ParticleEmitter AddBurst(SceneObject set, string material, int count, float radius, Amount seconds)
    {
        var burst = new SceneObject(material, set) { On = false };
        burst.Add(new ParticleRenderer { SharedMaterial = Materials.Get(material), MaxScreenSize = 3 });
        return burst.Add(new ParticleEmitter
        {
            Shape = new EmitterShape { Kind = ShapeKind.Sphere, Radius = radius, RadiusThickness = 0.6f, RandomDirection = 0.1f },
            Scaled = true,
            Looping = false,
            MaxParticles = count,
            Bursts = [new Burst(0, count)],
            StartLifetime = seconds,
            StartRotation = Amount.Between(0, MathF.Tau),
        });
    }
}
