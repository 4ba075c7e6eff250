namespace Apsis;

/// <summary>The belt of small asteroids about a star. They feel the bodies that matter and pass through them all.</summary>
public sealed class asteroidbelt : OrbitingParticles
{
    /// <summary>The <see cref="ParticleSize"/> that a belt starts out with.</summary>
    public const float UsualSize = 3;

    /// <summary>
    /// A body lighter than this share of the star cannot visibly bend an orbit. In the Sun's belt that leaves the planets,
    /// and saves nine tenths of the work.
    /// </summary>
    private const double LeastMassShare = 1e-7;

    /// <summary>The largest size of a particle, as a share of the picture's height.</summary>
    public float maxschermgrootte = 0.02f;

    /// <summary>The diameter of the largest particles, in scene units. Setting it resizes the live ones where they are.</summary>
    public float ParticleSize
    {
        get => ps.StartSize.Max;
        set
        {
            ps.StartSize = Amount.Between(0.3f * value, value);
            foreach (ref Particle particle in ps.Particles)
                particle.Size = ps.StartSize.At(particle.Draw(ParticleDraw.Size));
        }
    }

    protected override void OnStep()
    {
        var floor = new PullFloor(Object.ExactPosition, ps.Shape.Radius, (cb?.mass ?? 0) * LeastMassShare);
        if (Advance(recordHits: false, new TestParticleRules { Floor = floor }))
            ShowPositions();
    }

    protected override void OnFrame()
    {
        psr.MaxScreenSize = maxschermgrootte;

        // From outside the belt is a sight; from within, its specks would pass for a band of false stars.
        double distance = Camera.Main is { } camera ? Double3.Distance(camera.Object.ExactPosition, Object.ExactPosition) : 0;
        float radii = (float)distance / ps.Shape.Radius, outside = Maths.Fraction(0.5f, 1.5f, radii);

        // Behind a close view of one body they would be a swarm, and from afar they would heap up into a blot.
        float overview = Maths.Fraction(0.05f, 0.6f, (cb?.gm.va.currentDistance ?? ps.Shape.Radius) / ps.Shape.Radius);
        psr.SpeckOpacity = Maths.Lerp(0.02f, 0.36f, outside * overview) * MathF.Min(1, 3 / radii);

        // Smaller than a pixel, asteroids can only show their size by their brightness.
        psr.SpeckOpacity *= MathF.Pow(ParticleSize / UsualSize, 0.4f);
        psr.Enabled = Camera.Main?.Object.Get<planetsurface>() is not { Enabled: true };
    }
}
