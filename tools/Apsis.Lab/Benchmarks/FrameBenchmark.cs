namespace Apsis.Lab;

/// <summary>What one frame of the whole solar system costs without drawing.</summary>
internal static class FrameBenchmark
{
    [Benchmark("frame")]
    private static void Frame()
    {
        using var lab = new LabSession();
        lab.Run("start 2024-04-08T15:00\nfollow Earth 3000 30 40\nframes 60");

        // The belt is part of what a frame costs; this shows that it was there.
        Bench.Report("frame.belt_particles", Scene.FindAll<asteroidbelt>().Sum(belt => belt.ps.Count), "particles");
        Bench.Report("frame.cpu_ms", MeanFrame(lab), "ms");
        Bench.Report("frame.alloc_bytes", Bench.AllocatedBytes(() => lab.Frames()), "bytes");
        lab.Run("gravity\nspeed 64");
        Bench.Report("frame.gravity_cpu_ms", MeanFrame(lab), "ms");
    }

    /// <summary>Timed a second at a time, since not every frame has a physics step or a review of the bodies.</summary>
    private static double MeanFrame(LabSession lab) =>
        Bench.Milliseconds(() => lab.Frames(Runtime.FramesPerSecond), runs: 11) / Runtime.FramesPerSecond;
}
