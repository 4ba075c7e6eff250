/*
 * Makes three templates, two of which, the ring and the belt, start from Swarm: rock particles in
 * world space that do not age away, on an object that is switched off. Ring and Belt then adjust
 * the renderer or the shape and add the component that runs them. Mark is independent and has to
 * be built first, since the ring keeps it in pc, as do the impact and the particle ball.
 */
namespace Apsis;

/// <summary>Builds the templates of the particle ring, the asteroid belt and the impact mark.</summary>
public static class ParticleTemplates
{
    public const string RockMaterial = "particle rock";

    public static SceneObject Mark()
    {
        var mark = SceneObject.Template("impactmark");
        // Two projectors on the same object, one for each material. Both scale with it, so mark
        // and ring keep their proportions when a copy is resized.
        foreach (string material in (string[])["impact mark", "impact ring"])
            mark.Add(new DecalProjector { SharedMaterial = Materials.Get(material), ScalesWithObject = true, SortOrder = 2 });
        mark.Add(new fadeimpact());
        return mark;
    }

    /// <summary>Switched off: its maker sets the radius and the tilt first.</summary>
    public static SceneObject Ring(SceneObject mark)
    {
        SceneObject ring =
            Swarm("particlering", count: 4000, radius: 0.16f, thickness: 0.42f, Color.Hex("#f2e9dc"), Color.Hex("#8f7c68"));
        ring.Require<ParticleRenderer>().SpeckOpacity = 0.1f;
        ring.Add(new particlering { pc = mark });
        return ring;
    }

    /// <summary>Switched off. It lies where the Sun's main belt does, from 2.2 to 3.3 AU.</summary>
    public static SceneObject Belt()
    {
        SceneObject belt =
            Swarm("asteroidbelt", count: 2200, 2.75f * Units.Au, thickness: 1, Color.Hex("#c9b49a"), Color.Hex("#8a8580"));
        var emitter = belt.Require<ParticleEmitter>();
        // The tube's radius of 0.55 AU around a circle of 2.75 AU gives 2.2 AU at the inner edge
        // and 3.3 at the outer. The with expression copies the shape, so it must be assigned back;
        // rotation and thickness stay as Swarm set them.
        emitter.Shape = emitter.Shape with { Kind = ShapeKind.Donut, DonutRadius = 0.55f * Units.Au };
        belt.Add(new asteroidbelt()).ParticleSize = asteroidbelt.UsualSize;
        return belt;
    }

    /// <summary>
    /// The count is only a cap. There is no burst and the emitter does not play when switched on,
    /// so the particles have to come from the component that Ring or Belt adds.
    /// </summary>
    private static SceneObject Swarm(string name, int count, float radius, float thickness, Color light, Color dark)
    {
        var swarm = SceneObject.Template(name, on: false);
        swarm.Add(new ParticleEmitter
        {
            Inert = true,
            PlaysWhenSwitchedOn = false,
            Space = ParticleSpace.World,
            MaxParticles = count,
            Shape = new EmitterShape
            {
                Kind = ShapeKind.Circle,
                Radius = radius,
                RadiusThickness = thickness,
                Rotation = EmitterShape.Upright,
            },
            StartLifetime = float.MaxValue,
            StartRotation = Amount.Between(0, MathF.Tau),
            StartColor = light,
            OtherStartColor = dark,
        });
        swarm.Add(new ParticleRenderer { SharedMaterial = Materials.Get(RockMaterial) });
        return swarm;
    }
}
