namespace Apsis;

public static class NoiseFilterFactory
{
    /// <param name="finest">The highest frequency that the points to be looked up lie close enough together to show.</param>
    public static INoiseFilter CreateNoiseFilter(NoiseSettings settings, float finest = float.PositiveInfinity) =>
        settings.filterType == NoiseSettings.FilterType.Ridgid
            ? new RidgidNoiseFilter(settings.ridgidNoiseSettings)
            : new SimpleNoiseFilter(settings.simpleNoiseSettings, finest);
}
