namespace Apsis.Engine;

/// <summary>
/// The game's random numbers. One seeded sequence, for the main thread only, so that a scripted run repeats exactly.
/// </summary>
public static class Rng
{
    private static Random source = new();

    /// <summary>0 up to 1.</summary>
    public static float Value => source.NextSingle();

    public static Vector3 OnSphere
    {
        get
        {
            float y = Range(-1f, 1f);
            var (sin, cos) = MathF.SinCos(Value * MathF.Tau);
            float ring = MathF.Sqrt(1f - y * y);
            return new Vector3(ring * cos, y, ring * sin);
        }
    }

    public static Vector3 InSphere => OnSphere * MathF.Cbrt(Value);

    public static void Seed(int seed) => source = new Random(seed);

    /// <summary>Does something with numbers of its own, which leaves the game's sequence where it was.</summary>
    public static void WithSeed(int seed, Action action)
    {
        Random kept = source;
        Seed(seed);
        try
        {
            action();
        }
        finally
        {
            source = kept;
        }
    }

    public static float Range(float from, float to) => from + (to - from) * Value;

    /// <summary>A whole number from <paramref name="from"/> up to, but not including, <paramref name="to"/>.</summary>
    public static int Range(int from, int to) => to <= from ? from : source.Next(from, to);
}
