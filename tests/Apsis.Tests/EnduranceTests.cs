/*
 * Runs the game for a long time, with random input, repeated reloads or decades of simulated time,
 * and looks for failures and growing memory.
 */
namespace Apsis.Tests;

public sealed class EnduranceTests : IDisposable
{
    /// <summary>Far less than one leaked scene.</summary>
    private const long Slack = 2 << 20;

    private readonly LabSession lab = new();

    public void Dispose() => lab.Dispose();

    /// <summary>
    /// There is nothing to assert: a run fails by throwing out of Run. The seeds are fixed so that
    /// the same input can be asked for again.
    /// </summary>
    [Theory]
    [InlineData("start", 1)]
    [InlineData("start 2024-04-08T15:00\nfollow Earth 0.5 0 20", 2)]
    [InlineData("start 2024-04-08T15:00\nfollow Sun 50 0 20", 3)]
    public void RandomUseDoesNoHarm(string beginning, int seed) => lab.Run($"{beginning}\nmonkey {seed} 1500");

    [Fact]
    public void FiftyReloadsLeaveMemoryLevel()
    {
        lab.Run("start 2024-04-08T15:00");
        AssertLevel(
            rounds: 50, () => lab.Run("follow Earth 0.5 0 20\nframes 2\npress Date\npress date.restart\nawait scene\nframes 2"));
    }

    [Fact]
    public void ACenturyLeavesMemoryLevel()
    {
        lab.Run("start 2000-01-01T00:00\nfollow Sun 5000 0 30\nspeed 2048");
        AssertLevel(rounds: 10, () =>
        {
            // The goal is set afresh each round, so ten counted rounds make a century after three
            // uncounted ones of thirty years.
            var until = lab.World.simtijd.AddYears(10);
            lab.Until(() => lab.World.simtijd >= until, "ten years to pass", mostFrames: 5000);
        });
    }

    /// <summary>The first rounds fill the caches and are not counted.</summary>
    private static void AssertLevel(int rounds, Action round)
    {
        long before = MemoryAfter(3);
        // Memory may shrink by any amount but grow by no more than 2 MiB over all the rounds
        // together.
        Assert.InRange(MemoryAfter(rounds) - before, long.MinValue, Slack);

        long MemoryAfter(int count)
        {
            for (int i = 0; i < count; i++)
                round();
            // A forced full collection leaves out garbage, so what is counted is still being held.
            return GC.GetTotalMemory(forceFullCollection: true);
        }
    }
}
