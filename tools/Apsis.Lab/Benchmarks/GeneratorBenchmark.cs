namespace Apsis.Lab;

/// <summary>What one move of a slider costs on a rocky planet, the dearest kind, and one step of a temperature map.</summary>
internal static class GeneratorBenchmark
{
    [Benchmark("generator")]
    private static void Generator()
    {
        using var lab = new LabSession();
        lab.Run("start 2024-04-08T15:00\nfollow Earth 3000 30 40\nframes 60");
        var gm = Scene.Find<gamemanager>()!;
        var earth = gm.Selected!;
        var climate = earth.bs!.Object.Require<PlanetTemperatureMapGenerator>();
        Bench.Report("generator.heat_map_ms", Bench.Milliseconds(() => climate.GenerateTemperatureMaps(0.02f)), "ms");
        gm.tp.verandercustom(earth.Root, PlanetKind.Rocky);
        Bench.Report("generator.ms", Bench.Milliseconds(earth.planet!.GeneratePlanet), "ms");
        Bench.Report("generator.colours_ms", Bench.Milliseconds(earth.planet.OnColourSettingsUpdated), "ms");
    }
}
