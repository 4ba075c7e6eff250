using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Apsis.Lab;

/// <summary>The cost of the gravity kernel and of one orbit prediction, on the built-in system.</summary>
internal static class SimulationBenchmarks
{
    private const string Start = "start 2025-01-01T00:00";
    private const int BodyCount = 135, Substeps = 64, ManyBodies = 2000, ManySubsteps = 4;

    [Benchmark("gravity")]
    public static void GravityKernel()
    {
        using var lab = new LabSession().Run(Start);
        CelestialBody[] bodies = lab.World.bodies;
        solarsystem.SubstepLoop vector = JobFor(bodies, BodyCount, Substeps), narrow = JobFor(bodies, BodyCount, Substeps);
        solarsystem.SubstepLoop plain = JobFor(bodies, BodyCount, Substeps);
        var leapfrog = new Leapfrog { OneThread = true };
        const double pairs = Substeps * BodyCount * (BodyCount - 1) / 2;
        var limit = new DividerLimit((long)pairs);

        double[] times = Bench.MillisecondsInTurn(runs: 151, warmUpSeconds: 1,
            () => Rearmed(vector).Execute(leapfrog),
            () => Rearmed(narrow).Execute<Lanes4>(leapfrog),
            () => PlainGravity.Execute(Rearmed(plain)),
            limit.Run);
        (double vectorTime, double narrowTime, double plainTime, double limitTime) = (times[0], times[1], times[2], times[3]);

        Bench.Report("gravity.ns_per_pair", vectorTime * 1e6 / pairs, "ns");
        Bench.Report("gravity.vs_limit", vectorTime / pairs / (limitTime / limit.Pairs), "x");
        Bench.Report("gravity.vs_plain", plainTime / vectorTime, "x");
        Bench.Report("gravity.vs_plain_256", plainTime / narrowTime, "x");

        solarsystem.SubstepLoop shared = JobFor(bodies, ManyBodies, ManySubsteps);
        solarsystem.SubstepLoop alone = JobFor(bodies, ManyBodies, ManySubsteps);
        Leapfrog allThreads = new(), oneThread = new() { OneThread = true };
        times = Bench.MillisecondsInTurn(runs: 31, warmUpSeconds: 1,
            () => Rearmed(shared).Execute(allThreads),
            () => Rearmed(alone).Execute(oneThread));

        const double manyPairs = ManySubsteps * ManyBodies * (ManyBodies - 1) / 2;
        Bench.Report("gravity.threads", Jobs.Threads, "threads");
        Bench.Report("gravity.ns_per_pair_2000", times[0] * 1e6 / manyPairs, "ns");
        Bench.Report("gravity.threads_speedup_2000", times[1] / times[0], "x");
    }

    [Benchmark("prediction")]
    public static void Prediction()
    {
        using var lab = new LabSession().Run(Start);
        var gm = lab.World;
        gm.nz = gm.earth;
        gm.Placed!.initialvelocity = 30;
        double time = Bench.Milliseconds(gm.berekentraject);
        LabFailure.Unless(gm.Placed.Object.FindBelow<LineRenderer>() is { Enabled: true, Count: > 1 }, "no path was drawn");
        Bench.Report("prediction.ms", time, "ms");
    }

    /// <summary>The scene's bodies, filled up to the count with rocks spread round the asteroid belt on Ceres's orbit.</summary>
    private static solarsystem.SubstepLoop JobFor(CelestialBody[] bodies, int count, int substeps)
    {
        var job = solarsystem.SubstepLoop.For(count, substeps);
        CelestialBody ceres = bodies.First(body => body.naam == "Ceres"), sun = ceres.gm.SunBody;
        int rocks = count - bodies.Length;
        for (int i = 0; i < count; i++)
        {
            CelestialBody body = i < bodies.Length ? bodies[i] : ceres;
            float angle = 360f * (i + 1 - bodies.Length) / (rocks + 1);
            Quaternion turn = i < bodies.Length ? Quaternion.Identity : Quaternion.Euler(0, angle, 0);
            job.bodycurrentpos[i] = turn * (body.currentpos - sun.currentpos);
            job.bodycurrentvel[i] = turn * body.currentvelocity;
            (job.bodymass[i], job.bodyradius[i]) = (body.mass, body.radius);
        }

        return job;
    }

    /// <summary>A body that has touched another is not tested again, which would flatter later runs.</summary>
    private static solarsystem.SubstepLoop Rearmed(in solarsystem.SubstepLoop job)
    {
        Array.Fill(job.hitwith, Gravity.None);
        return job;
    }

    /// <summary>
    /// The most that the processor allows the kernel: for each pair, the square root and the division that it cannot do
    /// without, at the kernel's vector width, on values in the first level of cache, and as good as nothing else.
    /// </summary>
    private sealed unsafe class DividerLimit(long atLeast)
    {
        private const int Values = 1024;

        private readonly double[] squares = [.. Enumerable.Range(0, Values).Select(i => 0.5 + i % 97 * 0.03125)];

        /// <summary>The pairs of one run: whole passes over the values.</summary>
        public long Pairs { get; } = (atLeast + Values - 1) / Values * Values;

        /// <summary>Kept, so that the compiler cannot drop the work.</summary>
        public double Total { get; private set; }

        public void Run() => Total += Vector512.IsHardwareAccelerated ? Run<Lanes8>() : Run<Lanes4>();

        /// <summary>Compiled as the kernel is: fully optimised from the start.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private double Run<T>() where T : struct, ILanes<T>
        {
            long pairs = Pairs;
            T total = default, one = T.All(1);
            fixed (double* values = squares)
            {
                for (long done = 0; done < pairs; done += squares.Length)
                {
                    for (int k = 0; k < squares.Length; k += T.Count)
                    {
                        T squared = T.Load(values + k);
                        total += one / squared * T.Sqrt(squared);
                    }
                }
            }

            return total.Sum();
        }
    }
}
