namespace Apsis.Lab;

/// <summary>The cost of the gravity kernel and of one orbit prediction, on the built-in system.</summary>
internal static class SimulationBenchmarks
{
    private const string Start = "start 2025-01-01T00:00";
    private const int BodyCount = 135, Substeps = 64;

    [Benchmark("gravity")]
    public static void GravityKernel()
    {
        using var lab = new LabSession().Run(Start);
        CelestialBody[] bodies = lab.World.bodies;
        solarsystem.SubstepLoop vector = JobFor(bodies), narrow = JobFor(bodies), plain = JobFor(bodies);
        var leapfrog = new Leapfrog();

        double[] times = Bench.MillisecondsInTurn(runs: 151, warmUpSeconds: 1,
            () => Rearmed(vector).Execute(leapfrog),
            () => Rearmed(narrow).Execute<Lanes4>(leapfrog),
            () => PlainGravity.Execute(Rearmed(plain)));
        (double vectorTime, double narrowTime, double plainTime) = (times[0], times[1], times[2]);

        const double pairs = Substeps * BodyCount * (BodyCount - 1) / 2;
        Bench.Report("gravity.ns_per_pair", vectorTime * 1e6 / pairs, "ns");
        Bench.Report("gravity.vs_plain", plainTime / vectorTime, "x");
        Bench.Report("gravity.vs_plain_256", plainTime / narrowTime, "x");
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

    /// <summary>The scene's bodies, filled up to the benchmark's count with rocks in the asteroid belt.</summary>
    private static solarsystem.SubstepLoop JobFor(CelestialBody[] bodies)
    {
        var job = solarsystem.SubstepLoop.For(BodyCount, Substeps);
        CelestialBody ceres = bodies.First(body => body.naam == "Ceres"), sun = ceres.gm.SunBody;
        for (int i = 0; i < BodyCount; i++)
        {
            CelestialBody body = i < bodies.Length ? bodies[i] : ceres;
            Quaternion turn = i < bodies.Length ? Quaternion.Identity : Quaternion.Euler(0, 10 * (i + 1 - bodies.Length), 0);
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
}
