using System.Diagnostics;

namespace Apsis.Lab;

/// <summary>How long the player waits, and how much memory a round of the planets takes.</summary>
internal static class StartBenchmark
{
    private static readonly string[] Visited = ["Earth", "Moon", "Mars", "Jupiter", "Saturn", "Neptune", "Mercury"];

    [Benchmark("start")]
    private static void Start()
    {
        // The process began as the script that built it, so its start is told by the work it has done and not by its age.
        TimeSpan launch = Process.GetCurrentProcess().TotalProcessorTime;

        // A player's screen is there already, so the time that a virtual one takes to start is not counted.
        VirtualScreen.StartIfNeeded();
        var watch = Stopwatch.StartNew();
        using var lab = new LabSession(new LabOptions { Windowed = true });
        lab.Run("start\nframes 1");
        Show(lab);
        Bench.Report("start.menu_s", (launch + watch.Elapsed).TotalSeconds, "s");

        lab.Run("start 2024-04-08T15:00\nspeed 0");
        Bench.Report("start.texture_frame_ms", Visited.Max(body => LongestFrameWhileLoading(lab, body)), "ms");

        watch.Restart();
        lab.Run("start 2024-04-08T15:00");
        Show(lab);
        Bench.Report("start.reload_s", watch.Elapsed.TotalSeconds, "s");
        Bench.Report("memory.peak_mb", Process.GetCurrentProcess().PeakWorkingSet64 / (double)(1 << 20), "MB");
    }

    private static void Show(LabSession lab)
    {
        lab.Display.Draw();
        lab.Display.Renderer.Finish();
    }

    /// <summary>The first frame at a body is left out: it compiles shaders, and no texture has arrived yet.</summary>
    private static double LongestFrameWhileLoading(LabSession lab, string body)
    {
        Show(lab.Run($"sunlit {body} 3 30 10\nframes 12"));
        double longest = 0;
        while (lab.Display.Renderer.TexturesLoading)
        {
            long start = Stopwatch.GetTimestamp();
            lab.Frames();
            Show(lab);
            longest = Math.Max(longest, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        return longest;
    }
}
