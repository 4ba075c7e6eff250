namespace Apsis;

/// <summary>The layers that cameras and rays tell apart.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>The names that only the ship's overview camera shows.</summary>
    public const int OverviewLabels = 2;

    /// <summary>Terrain and ocean surfaces that can be landed on.</summary>
    public const int Ground = 4;

    /// <summary>The body that is being flown.</summary>
    public const int Ship = 5;

    /// <summary>The names that only the main camera shows.</summary>
    public const int Labels = 6;

    /// <summary>Black holes and their disks, drawn after the picture behind them has been copied.</summary>
    public const int Lens = 8;

    public static int Mask(int layer) => 1 << layer;
}
