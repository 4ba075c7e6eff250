/*
 * Tests the gravity loops: the vector versions against a plain loop, one thread against several,
 * contacts, the Roche limit and the predicted trajectories. Swarm makes reproducible random jobs
 * for the comparisons, while the rule tests place two or three bodies by hand so that the outcome
 * can be worked out. Executing a job changes its arrays in place, so each comparison needs a fresh
 * job per run.
 */
using System.Runtime.InteropServices;

namespace Apsis.Tests.Simulation;

public class GravityKernelTests
{
    /// <summary>
    /// 61 is a multiple of neither 4 nor 8, so rows are left over after the full vectors; 1 and 2
    /// do not fill even one.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(8)]
    [InlineData(61)]
    [InlineData(Leapfrog.SharedFrom + 61)] // rows shared among threads
    public void BothVectorWidthsAgreeWithThePlainLoop(int count)
    {
        solarsystem.SubstepLoop plain = Swarm(count), wide = Swarm(count), narrow = Swarm(count);
        PlainGravity.Execute(plain);
        wide.Execute<Lanes8>(new Leapfrog());
        narrow.Execute<Lanes4>(new Leapfrog());

        // Makes sure that the swarm has both bodies that hit something and bodies that do not; the
        // small counts are too sparse for that.
        if (count > 8)
            Assert.InRange(plain.hitwith.Count(hit => hit != Gravity.None), 5, count - 5);

        foreach (var job in new[] { wide, narrow })
        {
            Assert.Equal(plain.hitwith, job.hitwith);
            // Hits must match exactly, but positions and velocities get a small tolerance, since a
            // different order of additions rounds differently.
            Assert.All(plain.substeppos.Zip(job.substeppos),
                pair => Assert.True(Double3.Distance(pair.First, pair.Second) < 1e-9));
            Assert.All(plain.bodycurrentvel.Zip(job.bodycurrentvel),
                pair => Assert.True(Double3.Distance(pair.First, pair.Second) < 1e-8));
        }
    }

    [Fact]
    public void SharedRowsGiveTheSameResultsToTheBitOnOneThreadAsOnAll()
    {
        solarsystem.SubstepLoop alone = Swarm(2000, substeps: 100), shared = Swarm(2000, substeps: 100);
        alone.Execute(new Leapfrog { OneThread = true });
        shared.Execute(new Leapfrog());

        // Comparing bit patterns also tells 0.0 from -0.0, which an ordinary comparison takes as
        // equal.
        Assert.Equal(Bits(alone.bodycurrentpos), Bits(shared.bodycurrentpos));
        Assert.Equal(Bits(alone.bodycurrentvel), Bits(shared.bodycurrentvel));
        Assert.Equal(Bits(alone.substeppos), Bits(shared.substeppos));
        Assert.Equal(alone.hitwith, shared.hitwith);
        Assert.Contains(alone.hitwith, hit => hit != Gravity.None);
    }

    [Fact]
    public void ASharedStepAllocatesNothingOnceItsColumnsAreMade()
    {
        solarsystem.SubstepLoop job = Swarm(Leapfrog.SharedFrom, substeps: 2);
        var leapfrog = new Leapfrog();
        // The first run makes the columns, so it must come before the count is read.
        job.Execute(leapfrog);

        long before = GC.GetAllocatedBytesForCurrentThread();
        job.Execute(leapfrog);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData(0, 0, 0, true)] // coincident
    [InlineData(1.5, 0.09, 100, true)] // passes through between two substeps
    [InlineData(1.5, 0.11, 100, false)] // passes by
    [InlineData(1.5, 0, -100, false)] // moves away
    [InlineData(2.5, 0, 100, false)] // still more than a substep away
    public void ContactsIncludeThoseBetweenSubsteps(double along, double across, double speed, bool touches)
    {
        var job = solarsystem.SubstepLoop.For(2, 1);
        // The two radii add up to 10,000, and the cases at 0.09 and 0.11 across show that this is
        // a distance of 0.1: one unit of position is 100,000 of radius.
        job.bodyradius[0] = job.bodyradius[1] = 5000;
        job.bodycurrentpos[1] = new Double3(along, across, 0);
        job.bodycurrentvel[0] = new Double3(speed, 0, 0);
        job.Execute(new Leapfrog());

        // A contact is entered once, in the row of the body with the lower index.
        Assert.Equal([touches ? 1 : Gravity.None, Gravity.None], job.hitwith);
        // Matters for the coincident pair, where a plain division by the distance would not give a
        // finite number.
        Assert.True(job.accelerations[0].IsFinite);
    }

    [Theory]
    [InlineData(0.39, 0)]
    [InlineData(0.41, Gravity.None)]
    public void TheRocheLimitGrowsWithTheDensityRatio(double distance, int cause)
    {
        var job = solarsystem.SubstepLoop.For(2, 1);
        // The cube roots of the densities stand at 2 to 1, and the radius of 10,000 is 0.1 in
        // position units. The two distances bracket a limit near 0.4.
        job = job with { computeRoche = true, bodyradius = [10_000, 10], bodycbrtdens = [20, 10] };
        job.bodycurrentpos[1] = new Double3(0, distance, 0);
        job.Execute(new Leapfrog());

        Assert.Equal([Gravity.None, cause], job.inroche2);
    }

    [Fact]
    public void PredictionsSkipLightPullersHoldTheCentreAndCapTheSpeed()
    {
        const int steps = 20;
        var job = new gamemanager.TrajectoryJob
        {
            steps = steps,
            n = 3,
            timestep = 0.001f,
            gravconst = Units.Gravity,
            centerA = 0,
            centerB = -1,
            pos = [new(5, 0, 0), new(6, 0, 0), new(0, 1e6, 0)],
            vel = [new(0, 0, 7), new(0, 0, 7), new(0, 1e7, 0)],
            mass = [1, 1e-5f, 1e-5f],
            traj = new Double3[3 * steps],
        };
        // Body 0 is the held centre, body 1 falls towards it from a distance of 1, and body 2 is
        // far off and far too fast.
        job.Execute(new Columns(gamemanager.TrajectoryJob.ColumnCount));

        Assert.Equal(new Double3(0, 0, 7), job.vel[0]);
        // The first block of traj belongs to body 0. Its last point is still the start, although
        // the body has a velocity of 7.
        Assert.Equal(0, Double3.Distance(job.traj[steps - 1], new Double3(5, 0, 0)), 1e-12);
        // 20 points take 19 steps of 0.001, so a pull of 10 changes the velocity by 0.19 towards
        // the centre.
        Assert.Equal(-10 * 0.019, job.vel[1].X, 1e-3);
        Assert.Equal(470_100, job.vel[2].Length(), 0.1);
    }

    [Theory]
    [InlineData(1e-3)]
    [InlineData(3)]
    [InlineData(2e4)]
    [InlineData(5e8)]
    public void APredictedPullIsNewtonsAtEveryScale(double distance)
    {
        var job = new gamemanager.TrajectoryJob
        {
            steps = 2,
            n = 2,
            timestep = 0.5f,
            gravconst = Units.Gravity,
            centerA = -1,
            centerB = -1,
            pos = [default, new(distance, 0, 0)],
            vel = [default, default],
            mass = [1e-6f, 1e-6f],
            traj = new Double3[4],
        };
        job.Execute(new Columns(gamemanager.TrajectoryJob.ColumnCount));

        // Two points mean one step, so the change of velocity is G m / d² times the step of 0.5.
        // The checks compare ratios, which keeps one tolerance meaningful from 1e-3 to 5e8.
        double expected = (double)Units.Gravity * 1e-6f * 0.5 / (distance * distance);
        Assert.Equal(1, -job.vel[1].X / expected, 1e-9);
        Assert.Equal(1, job.vel[0].X / expected, 1e-9);
    }

    private static long[] Bits(Double3[] vectors) => [.. MemoryMarshal.Cast<Double3, long>(vectors)];

    /// <summary>Bodies in a box, larger for more than 61 of them so that they are no more crowded.</summary>
    private static solarsystem.SubstepLoop Swarm(int count, int substeps = 12)
    {
        // Seeding with the count makes each call with the same arguments build the same swarm,
        // which the comparisons depend on.
        var random = new Random(count);
        Double3 Spread(double size) => new Double3(random.NextDouble(), random.NextDouble(), random.NextDouble()) * size;
        // The side grows with the cube root of the count, so the density stays the same: 61 bodies
        // get a side of 8, and 488 get 16.
        double box = 8 * Math.Max(1, Math.Cbrt(count / 61.0));

        var job = solarsystem.SubstepLoop.For(count, substeps);
        for (int i = 0; i < count; i++)
        {
            (job.bodycurrentpos[i], job.bodycurrentvel[i], job.ssthrust[i]) = (Spread(box), Spread(60), Spread(1));
            (job.bodymass[i], job.bodyradius[i]) = (random.NextSingle(), 60_000 * random.NextSingle());
        }

        return job;
    }
}
