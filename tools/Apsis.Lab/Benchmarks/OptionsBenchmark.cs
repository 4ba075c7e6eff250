/*
 * Keeps one view of the Earth with time stopped and measures it through DrawBenchmark.Report under
 * each pair of settings.
 */
namespace Apsis.Lab;

/// <summary>What drawing the Earth costs at each graphics quality and resolution.</summary>
internal static class OptionsBenchmark
{
    /// <summary>
    /// The first three vary quality at resolution 3; (3, 3), (3, 2) and (3, 1) vary resolution at
    /// quality 3.
    /// </summary>
    private static readonly (int Quality, int Resolution)[] Choices = [(3, 3), (2, 3), (1, 3), (3, 2), (2, 2), (3, 1), (1, 1)];

    [Benchmark("options")]
    private static void Options()
    {
        using var lab = new LabSession(new LabOptions { Windowed = true });
        lab.Run("start 2017-06-15T12:00\nspeed 0\nsunlit Earth 2 35 10");
        foreach (var (quality, resolution) in Choices)
        {
            (gamemanager.settings.graphinst, gamemanager.settings.resinst) = (quality, resolution);
            lab.World.options.allesaanpassen();
            DrawBenchmark.Report(lab, $"options.quality{quality}_resolution{resolution}");
        }
    }
}
