/*
 * Compares TestParticles.Advance with Plain, a scalar loop doing the same sums. Measure scatters
 * particles and body positions from a fixed seed, times both in alternation and reports the
 * kernel's cost per pair and its gain. Both advance the same arrays in place, so every call starts
 * where the last one ended.
 */
namespace Apsis.Lab;

/// <summary>Times the test-particle integrator on one thread against the same sums written as an ordinary loop.</summary>
public static class ParticleBenchmark
{
    private const int Particles = 2048, Bodies = 100, Substeps = 16;

    /// <summary>The yardstick, for the kernel's speed and for its results.</summary>
    public static void Plain(in BodyPaths paths, Double3[] positions, Double3[] velocities, int[] hits)
    {
        for (int i = 0; i < positions.Length; i++)
        {
            (Double3 position, Double3 velocity) = (positions[i], velocities[i]);
            for (int substep = 0; substep < paths.Substeps; substep++)
            {
                // The position moves first, and the pulls are then taken at the new place.
                position += velocity * paths.Step;
                for (int body = 0; body < paths.Masses.Length; body++)
                {
                    // Body positions lie substep after substep: with 100 bodies, body 5 in substep
                    // 2 is at index 205.
                    Double3 offset = paths.Positions[substep * paths.Masses.Length + body] - position;
                    double squared = offset.LengthSquared(), distance = Math.Sqrt(squared);
                    // Inside a body's radius there is a hit and no pull. The last body hit is the
                    // one kept, except that Consumed is never replaced. A pull that is not finite,
                    // as at distance zero, is dropped before it can spoil the velocity.
                    if (distance * Units.Km < paths.Radii[body])
                        hits[i] = hits[i] == HitCode.Consumed ? HitCode.Consumed : body;
                    else if (offset * (1 / distance) * Units.Gravity * (paths.Masses[body] / squared) is { IsFinite: true } pull)
                        velocity += pull * paths.Step;
                }
            }

            (positions[i], velocities[i]) = (position - paths.CentreShift, velocity);
        }
    }

    [Benchmark("particles")]
    private static void Measure()
    {
        Rng.Seed(1);
        Double3[] places = Scattered(Bodies * Substeps), positions = Scattered(Particles), velocities = new Double3[Particles];
        float[] masses = [.. Enumerable.Repeat(1f, Bodies)], radii = [.. Enumerable.Repeat(6000f, Bodies)];
        var hits = new int[Particles];

        // Turn and turn about, and the best of each: whatever else the machine is doing then hits both alike.
        double kernel = double.MaxValue, plain = double.MaxValue;
        // Each figure is the lowest of five medians.
        for (int round = 0; round < 5; round++)
        {
            kernel = Math.Min(kernel, Bench.Milliseconds(
                () => TestParticles.Advance(Paths(), positions, velocities, hits, Particles, oneThread: true), 21, 0.2));
            plain = Math.Min(plain, Bench.Milliseconds(() => Plain(Paths(), positions, velocities, hits), 5, 0.2));
        }

        // One call covers 2048 × 100 × 16 = 3,276,800 pairs, so 3.2768 ms would be 1 ns per pair.
        Bench.Report("particles.ns_per_pair", kernel * 1e6 / (Particles * Bodies * Substeps), "ns");
        // Above 1 the kernel is the faster.
        Bench.Report("particles.vs_plain", plain / kernel, "x");

        BodyPaths Paths() => new() { Positions = places, Masses = masses, Radii = radii, Substeps = Substeps, Step = 0.01f };
    }

    private static Double3[] Scattered(int count) => [.. Enumerable.Range(0, count).Select(_ => (Double3)Rng.InSphere * 5000)];
}
