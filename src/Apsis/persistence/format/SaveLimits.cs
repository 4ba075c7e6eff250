namespace Apsis;

/// <summary>How much a save may ask for. Saves come from strangers; each limit is far beyond what play produces.</summary>
public static class SaveLimits
{
    public const int FileBytes = 32 << 20;
    public const int Bodies = 1500;
    public const int Supernovas = 500;
    public const int LongestList = 8192;
    public const int Craters = 2048;
    public const int GradientKeys = 64;
    public const int Particles = 50_000;
    public const int AuroraPaths = 100;
    public const int NameLength = 1024;

    /// <summary>The largest size of any stored number: its square still fits in single precision.</summary>
    public const float Magnitude = 1e18f;

    internal static void Require(bool withinLimit, string what)
    {
        if (!withinLimit)
            throw new InvalidDataException($"The save holds too many {what}.");
    }
}
