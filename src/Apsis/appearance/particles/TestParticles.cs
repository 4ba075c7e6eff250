namespace Apsis;

/// <summary>
/// The integrator of rings, belts, rocks, debris and fragments: particles that feel every body and pull at none.
/// Main thread only; it shares the work out itself.
/// </summary>
public static class TestParticles
{
    /// <summary>Pairs of particle and body that make a batch worth handing to another thread.</summary>
    private const int PairsPerBatch = 100_000;

    private const int SmallestBatch = 64;

    /// <summary>The indices of the bodies that take part in the current step.</summary>
    private static readonly List<int> Felt = [];

    private static Attractor[] attractors = [];
    private static Double3[] places = [];
    private static float[] masses = [];

    /// <summary>
    /// Moves the first particles through the substeps of the last physics step; false while there has been none.
    /// </summary>
    /// <param name="hits">
    /// Receives the index of the last body that a particle was in, unless it is consumed. Never reset here.
    /// </param>
    public static bool Advance(solarsystem ss, Double3[] positions, Double3[] velocities, int[]? hits, int count,
        TestParticleRules rules = default)
    {
        if (ss.substeppos is not { Length: > 0 })
            return false;

        var paths = new BodyPaths
        {
            Positions = ss.substeppos,
            Masses = ss.bodymass,
            Radii = ss.bodyradius,
            Velocities = rules.Swept ? Collect(ss.bodies, static body => body.currentvelocity) : [],
            Substeps = ss.substeps,
            Step = ss.dt,
            CentreShift = ss.centerdeltaframe,
        };
        Advance(paths, positions, velocities, hits, count, rules);
        return true;
    }

    /// <summary>The cheap form: one step against the bodies as points, where they are now, moving with the centre body.</summary>
    public static void AdvanceOnce(solarsystem ss, CelestialBody[] bodies, Double3[] positions, Double3[] velocities, int count)
    {
        if (masses.Length != bodies.Length)
            masses = new float[bodies.Length];
        for (int i = 0; i < bodies.Length; i++)
            masses[i] = bodies[i].mass;

        // The one step spans all substeps. The bodies have been moved back already, so the particles go first.
        float step = ss.dt * ss.substeps;
        foreach (ref Double3 position in positions.AsSpan(0, count))
            position -= ss.asteroidcv * step;
        var paths = new BodyPaths
        {
            Positions = Collect(bodies, static body => body.currentpos),
            Masses = masses,
            Radii = [],
            Substeps = 1,
            Step = step,
        };
        Advance(paths, positions, velocities, null, count, new TestParticleRules { PointMasses = true });
    }

    /// <param name="oneThread">Keeps the work on the calling thread, for measuring it.</param>
    public static void Advance(in BodyPaths paths, Double3[] positions, Double3[] velocities, int[]? hits, int count,
        TestParticleRules rules = default, bool oneThread = false)
    {
        if (count == 0 || paths.Positions.Length < paths.Masses.Length * paths.Substeps)
            return;

        ChooseBodies(paths, rules);
        ListAttractors(paths, rules);
        int bodies = Felt.Count;
        var job = new TestParticleJob(positions, velocities, rules.PointMasses ? null : hits, attractors, bodies, paths.Substeps,
            paths.Step, 1 - rules.Damping * paths.Step, rules.Swept, paths.CentreShift);
        int batch = SmallestBatch * Math.Max(1, PairsPerBatch / SmallestBatch / Math.Max(1, bodies * paths.Substeps));
        Jobs.For(job, count, oneThread ? count : batch);
    }

    private static ReadOnlySpan<Double3> Collect(CelestialBody[] bodies, Func<CelestialBody, Double3> read)
    {
        if (places.Length != bodies.Length)
            places = new Double3[bodies.Length];
        for (int i = 0; i < bodies.Length; i++)
            places[i] = read(bodies[i]);
        return places;
    }

    private static void ChooseBodies(in BodyPaths paths, TestParticleRules rules)
    {
        Felt.Clear();
        for (int body = 0; body < paths.Masses.Length; body++)
        {
            if (body != rules.Skipped && !rules.Floor.Ignores(paths.Masses[body], paths.Positions[body]))
                Felt.Add(body);
        }
    }

    /// <summary>A body that is not finite becomes one without mass or size, so that the kernel needs no guards.</summary>
    private static void ListAttractors(in BodyPaths paths, TestParticleRules rules)
    {
        int bodies = Felt.Count;
        if (attractors.Length < bodies * paths.Substeps)
            attractors = new Attractor[2 * bodies * paths.Substeps];

        for (int slot = 0; slot < bodies; slot++)
        {
            int body = Felt[slot];
            double kick = (double)Units.Gravity * paths.Masses[body] * paths.Step;
            double radius = rules.PointMasses ? Maths.ShortestDirection : Math.Max(paths.Radii[body] / (double)Units.Km, 1e-15);
            Double3 travel = body < paths.Velocities.Length ? paths.Velocities[body] * paths.Step : default;

            // With a path s = own − body's, (R + |s|)² ≤ 2 R² + 4 |own|² + 4 |body's|²; the kernel adds the particle's own term.
            double watched = rules.Swept ? 2 * radius * radius + 4 * travel.LengthSquared() : radius * radius;
            for (int substep = 0; substep < paths.Substeps; substep++)
            {
                Double3 position = paths.Positions[substep * paths.Masses.Length + body];
                attractors[substep * bodies + slot] = double.IsFinite(kick + watched) && position.IsFinite
                    ? new Attractor(position, kick, watched, radius * radius, travel, body)
                    : new Attractor(new Double3(1e17, 0, 0), 0, 0, 0, default, body);
            }
        }
    }
}
