/*
 * Checks the particle kernel in two ways: against a plain loop over the same random input, and on
 * one particle whose path crosses a body between two positions. Advance changes the position,
 * velocity and hit arrays in place, so the comparison runs the plain loop on copies taken
 * beforehand.
 */
namespace Apsis.Tests.Impacts;

public sealed class TestParticleTests
{
    private const float Step = 0.001f;

    /// <summary>Counts that leave lanes of a register spare, and one that is shared out among threads.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(13)]
    [InlineData(3001)]
    public void TheKernelAgreesWithAPlainLoop(int count)
    {
        const int Bodies = 7, Substeps = 24;
        // Seeded before the first draw, so that each count gets the same scatter on every run.
        Rng.Seed(count);
        Double3[] positions = Scattered(count), velocities = Scattered(count);
        // Every fifth particle starts as consumed: of 13, those at 4 and 9. Both versions must
        // treat them alike.
        int[] hits = [.. Enumerable.Range(0, count).Select(i => i % 5 == 4 ? HitCode.Consumed : HitCode.None)];
        (Double3[] plainPositions, Double3[] plainVelocities, int[] plainHits) = ([.. positions], [.. velocities], [.. hits]);
        // Place 2 is then put on particle 0, which forces a hit, and place 10 is made NaN. InRange
        // fails on NaN, so the checks below also show that no particle has caught it.
        Double3[] places = Scattered(Bodies * Substeps);
        (places[2], places[Bodies + 3]) = (positions[0], new Double3(double.NaN, 0, 0));
        var paths = new BodyPaths
        {
            Positions = places,
            Masses = [1, 300, 0.01f, 5, 0, 90, 17],
            Radii = [6000, 70_000, 40_000, 100, 9000, 58_000, 25_000],
            Substeps = Substeps,
            Step = Step,
            CentreShift = new Double3(0.1, -0.2, 0.3),
        };

        TestParticles.Advance(paths, positions, velocities, hits, count);
        ParticleBenchmark.Plain(paths, plainPositions, plainVelocities, plainHits);

        Assert.Equal(plainHits, hits);
        // A hit is recorded as the body's index, so zero or more means that particle 0 did strike
        // something.
        Assert.True(hits[0] >= 0);
        Assert.All(positions.Zip(plainPositions), pair => Assert.InRange(Double3.Distance(pair.First, pair.Second), 0, 1e-9));
        Assert.All(velocities.Zip(plainVelocities), pair => Assert.InRange(Double3.Distance(pair.First, pair.Second), 0, 1e-8));
    }

    /// <summary>The particle crosses the body's place within one substep, so far to the side.</summary>
    [Theory]
    [InlineData(true, null, 0.05, 0)]
    [InlineData(true, null, 0.07, HitCode.None)]
    [InlineData(true, 0, 0.05, HitCode.None)]
    [InlineData(false, null, 0.05, HitCode.None)]
    public void OnlyASweptPathHitsABodyThatItJumpsOver(bool swept, int? skipped, double aside, int expected)
    {
        var paths = new BodyPaths { Positions = [Double3.Zero], Masses = [1], Radii = [6000], Substeps = 1, Step = Step };
        int[] hits = [HitCode.None];

        // At 2 / Step the particle goes from x = -1 to x = 1 in one substep. Both ends are 1 away
        // from the body, so only the path between them can touch it; a radius of 6000 reaches 0.05
        // to the side but not 0.07.
        TestParticles.Advance(paths, [new(-1, aside, 0)], [new(2 / Step, 0, 0)], hits, 1,
            new() { Swept = swept, Skipped = skipped });

        Assert.Equal(expected, hits[0]);
    }

    private static Double3[] Scattered(int count) => [.. Enumerable.Range(0, count).Select(_ => (Double3)Rng.InSphere * 5)];
}
