namespace Apsis;

/// <summary>
/// A ring or belt: its emitter is filled at once, and every particle is put on a circular orbit about the root body.
/// </summary>
public abstract class OrbitingParticles : TestParticleUser
{
    /// <summary>A particle this close to the pole of its orbit's plane (as a cosine) has no usable tangent.</summary>
    private const float NearPole = 0.99f;

    /// <summary>The root of the body that is circled.</summary>
    public SceneObject centralbody = null!;

    /// <summary>That body's record; none when the particles hang under no body.</summary>
    public CelestialBody? cb;

    public ParticleEmitter ps => field ??= Object.Require<ParticleEmitter>();

    public ParticleRenderer psr => field ??= Object.Require<ParticleRenderer>();

    /// <summary>What the user may edit and a save stores. Setting it starts the particles afresh if they are running.</summary>
    public OrbitLayout Layout
    {
        get
        {
            EmitterShape shape = ps.Shape;
            float inner =
                shape.Kind == ShapeKind.Donut ? shape.Radius - shape.DonutRadius : (1 - shape.RadiusThickness) * shape.Radius;
            return new OrbitLayout(OrbitLayout.Shapes.IndexOf(shape.Kind), inner, shape.Radius,
                Object.LocalRotation.EulerAngles.X, ps.MaxParticles);
        }

        set
        {
            ShapeKind kind = OrbitLayout.Shapes[Math.Clamp(value.Shape, 0, OrbitLayout.Shapes.Length - 1)];
            float width = value.Outer - value.Inner;
            ps.Shape = ps.Shape with
            {
                Kind = kind,
                Radius = value.Outer,
                DonutRadius = width,
                RadiusThickness = kind == ShapeKind.Donut || value.Outer <= 0 ? 1 : width / value.Outer,
            };
            ps.MaxParticles = Math.Clamp(value.Count, 0, OrbitLayout.MostParticles);
            Object.LocalRotation = Quaternion.Euler(value.Inclination, 0, 0);
            if (Active)
                SeedOrbits();
        }
    }

    protected override ParticleEmitter Shown => ps;

    /// <summary>The list through which the floating origin finds it.</summary>
    protected virtual List<IOriginShifted> Registry => OriginShiftRegistry.AsteroidBelts;

    protected override void OnSwitchedOn()
    {
        OriginShiftRegistry.Register(Registry, this);
        SeedOrbits();
    }

    protected override void OnSwitchedOff()
    {
        OriginShiftRegistry.Unregister(Registry, this);
        ReleaseSlots();
    }

    protected virtual void SeedOrbits()
    {
        FindWorld();
        centralbody = Object.Root;
        cb = centralbody.FindBelow<CelestialBody>();
        ps.Clear();
        if (cb != null)
            ps.Emit(ps.MaxParticles);
        Allocate(ps.Count);

        Span<Particle> live = Live;
        for (int i = 0; i < live.Length; i++)
        {
            nasteroidpos[i] = live[i].Position;
            Double3 offset = nasteroidpos[i] - centralbody.ExactPosition;
            double speed = Math.Sqrt(Units.Gravity * cb!.mass / Math.Max(offset.Length(), Maths.ShortestDirection));
            nasteroidvel[i] = (Double3)Heading((Vector3)offset.Normalized) * speed + cb.currentvelocity;
        }
    }

    /// <summary>The unit direction in which a particle sets off, given the one from the body to it.</summary>
    protected virtual Vector3 Heading(Vector3 outward)
    {
        Vector3 pole = Quaternion.About(Vector3.Right, RandomTilt()) * Object.Up;
        if (Vector3.Dot(outward, pole) > NearPole)
            pole = Quaternion.About(Vector3.Right, Rng.Range(0, 10)) * Object.Up;
        return Vector3.Cross(outward, pole).Normalized;
    }

    /// <summary>Degrees: as much as keeps the orbits within the emitter's shape.</summary>
    private float RandomTilt() => ps.Shape.Kind switch
    {
        ShapeKind.Sphere => Rng.Range(-90, 90),
        ShapeKind.Donut => Rng.Range(-1f, 1f) * MathF.Atan2(ps.Shape.DonutRadius, ps.Shape.Radius) * Maths.RadiansToDegrees,
        _ => 0,
    };
}
