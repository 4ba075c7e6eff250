/*
 * Sets up a series of views in one windowed session and gives the cost of each as a ratio to a
 * plain reference pass, which makes results less dependent on the machine's speed. Draw holds the
 * views; Report, which other benchmarks also call, does the timing.
 */
using System.Diagnostics;

namespace Apsis.Lab;

/// <summary>What drawing costs, in multiples of one textured full-window pass and present.</summary>
internal static class DrawBenchmark
{
    /// <summary>
    /// Odd, so that the element at index 20 is the true median.
    /// </summary>
    private const int Rounds = 41;

    /// <summary>
    /// The views share one session, and each script builds on what the last one left, such as the
    /// stopped time or the surface that "press Leave" quits. Moving one can change those after it.
    /// </summary>
    [Benchmark("draw")]
    private static void Draw()
    {
        using var lab = new LabSession(new LabOptions { Windowed = true });
        lab.Run("start 2017-06-15T12:00\nframes 120\nspeed 0");
        Bench.Report("draw.pass_ms", Bench.Milliseconds(() => ReferencePass(lab)), "ms");
        Report(lab.Run("follow Sun 30000 20 30"), "draw.system");
        Report(lab.Run("sunlit Earth 2 35 10"), "draw.earth");
        Report(lab.Run("sunlit Saturn 4 40 14"), "draw.saturn");
        Report(lab.Run("sunlit Earth 2 35 10\npress Orbit\nspeed 0"), "draw.orbit");
        lab.Run("press Home\nenter homelatinput 46\nenter homelonginput 9\npress home.go\nframes 120");
        Report(lab, "draw.surface");
        Report(lab.Run("press Leave\noverlook Moon 0.03 72 -10\nframes 30\npress Orbit\nspeed 0"), "draw.moon_orbit");
        lab.Run("start 2024-06-21T15:00\ngravity\nspeed 0.0078125\noverlook Earth 0.115 15 -140\nhurl Ceres Earth 18 -145 14");
        Report(lab.Run("await merge Ceres\nframes 100"), "draw.impact");
        lab.Run("start 2017-06-15T12:00\nframes 60\nspeed 0\npress \"UI Off\"");
        Report(lab.Run("above Andromeda 19 10 0"), "draw.galaxy_middle");
        Report(lab.Run("above Andromeda 7.2e8 3 200"), "draw.galaxy_arms");
        Report(lab.Run("follow Sagittarius-A 6.58e4 30 20"), "draw.milkyway_middle");
        Report(lab.Run("above \"Small Magellanic Cloud\" 1e12 20 200"), "draw.galaxy_irregular");
        Report(lab.Run("above \"Sagittarius Dwarf\" 3.236e11 89"), "draw.galaxy_dwarf");
        Report(lab.Run("above \"Large Magellanic Cloud\" 3.777e10 20"), "draw.galaxy_thick");
    }

    /// <summary>
    /// Reports the cost of the present view. The two are timed in turns, so that other work on the machine hits both.
    /// </summary>
    internal static void Report(LabSession lab, string name)
    {
        // The frames run before the timing; the rounds below only draw, so they repeat the same
        // view.
        lab.Frames(12);
        lab.Display.Capture();
        Bench.WarmUp(lab.Display.Draw);
        double[] passes = new double[Rounds], frames = new double[Rounds];
        for (int round = 0; round < Rounds; round++)
        {
            long start = Stopwatch.GetTimestamp();
            ReferencePass(lab);
            passes[round] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            lab.Display.Draw();
            lab.Display.Renderer.Finish();
            // The clock started before the reference pass, so its share is taken off: 9 ms in all
            // with a pass of 2 ms leaves 7 ms.
            frames[round] = Stopwatch.GetElapsedTime(start).TotalMilliseconds - passes[round];
        }

        // Each median is taken by itself before dividing, so 6 ms against 1.5 ms reports 4 passes.
        Bench.Report(name, frames.Order().ElementAt(Rounds / 2) / passes.Order().ElementAt(Rounds / 2), "passes");
    }

    /// <summary>
    /// Finish comes last so that the pass's own work is counted here and does not run over into the
    /// draw timed next.
    /// </summary>
    private static void ReferencePass(LabSession lab)
    {
        lab.Display.Renderer.DrawReferencePass(Screen.Width, Screen.Height);
        lab.Display.Window.Present();
        lab.Display.Renderer.Finish();
    }
}
