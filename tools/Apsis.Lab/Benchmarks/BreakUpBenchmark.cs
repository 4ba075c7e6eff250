/*
 * Takes one windowed session through a cracked and exploding Earth and then a supernova, with
 * DrawBenchmark.Report measuring each view. Each script continues from the state the last one
 * left, so their order matters.
 */
namespace Apsis.Lab;

/// <summary>What it costs to draw a body in pieces and a supernova, in full-window passes.</summary>
internal static class BreakUpBenchmark
{
    [Benchmark("breakup")]
    private static void Draw()
    {
        using var lab = new LabSession(new LabOptions { Windowed = true });
        lab.Run("start 2024-06-21T12:00\nspeed 0.015625\nsunlit Earth 2 35 10\nframes 15\npress crackknop\nframes 120");
        DrawBenchmark.Report(lab, "breakup.cracked");
        DrawBenchmark.Report(lab.Run("follow Earth 0.25 80 15\nframes 2\npress explodeknop\nframes 60"), "breakup.exploding");
        lab.Run("speed 1\nfollow Sun 100 0 0\nframes 2\npress supernovaknop\nframes 60");
        DrawBenchmark.Report(lab, "supernova.flash");
        // This is the same supernova 400 frames later, not a new one.
        DrawBenchmark.Report(lab.Run("frames 400"), "supernova.inside");
        DrawBenchmark.Report(lab.Run("follow \"Black Hole1\" 500000 100 20"), "supernova.outside");
    }
}
