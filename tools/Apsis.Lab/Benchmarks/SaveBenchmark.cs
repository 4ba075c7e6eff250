namespace Apsis.Lab;

/// <summary>How long the built-in system takes to be saved, and to be loaded with the scene's reload.</summary>
internal static class SaveBenchmark
{
    [Benchmark("saves")]
    private static void Saves()
    {
        using var lab = new LabSession().Run("start 2024-04-08T15:00");
        string slot = SaveStore.SlotPath(1);
        Bench.Report("save.ms", Bench.Milliseconds(() => lab.Run($"save \"{slot}\""), runs: 9), "ms");
        Bench.Report("load.ms", Bench.Milliseconds(() => lab.Run($"load \"{slot}\""), runs: 5), "ms");
    }
}
