using System.Diagnostics;
using Apsis.Desktop;

namespace Apsis.Lab;

/// <summary>
/// What the game costs the whole machine in its window, drawing threads included: left alone with time paused, and running.
/// It goes round the program's own loop on the real clock, with the program's rule for when to draw.
/// </summary>
internal static class IdleBenchmark
{
    private const double MeasuredSeconds = 10, WarmSeconds = 3;

    [Benchmark("idle")]
    private static void Idle()
    {
        VirtualScreen.StartIfNeeded();
        using var lab = new LabSession(new LabOptions { Windowed = true, Size = new WindowSize(1280, 720) });
        lab.Run("start 2024-04-08T15:00\nfollow Saturn 2.1 80 40\nspeed 0");
        Report(lab, "paused");
        lab.Run("start 2024-04-08T15:00\nspeed 4");
        Report(lab, "running");
    }

    private static void Report(LabSession lab, string what)
    {
        var (cores, framesPerSecond) = Measure(lab);
        Bench.Report($"idle.cores_{what}", cores, "cores");
        Bench.Report($"idle.fps_{what}", framesPerSecond, "frames/s");
    }

    /// <summary>Processor time over wall time of the whole process, and the frames it managed meanwhile.</summary>
    private static (double Cores, double FramesPerSecond) Measure(LabSession lab)
    {
        // The physics stopwatch reads the real cost, as in the program.
        Clock.PinnedMilliseconds = null;
        var events = new EventPump(lab.Display.Window, lab.Host);
        var pacer = new FramePacer();
        void Turn()
        {
            double seconds = pacer.Next();
            events.Pump();
            Runtime.Frame(seconds);
            lab.ThrowOnFault();
            lab.Display.Refresh();
        }

        for (var warming = Stopwatch.StartNew(); warming.Elapsed.TotalSeconds < WarmSeconds || lab.Display.Renderer.TexturesLoading;)
            Turn();

        using var process = Process.GetCurrentProcess();
        TimeSpan before = process.TotalProcessorTime;
        var wall = Stopwatch.StartNew();
        int frames = 0;
        for (; wall.Elapsed.TotalSeconds < MeasuredSeconds; frames++)
            Turn();

        process.Refresh();
        double seconds = wall.Elapsed.TotalSeconds;
        return ((process.TotalProcessorTime - before).TotalSeconds / seconds, frames / seconds);
    }
}
