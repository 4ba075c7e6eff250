namespace Apsis.Planets;

/// <summary>Everything that decides a terrain's heights at one moment. It never changes, so any thread may read it.</summary>
public sealed class TerrainShape(HeightField? map, double displacement, Crater[] craters)
{
    /// <summary>The radius of a terrain without relief, in the surface object's units.</summary>
    public const double BaseRadius = 0.5;

    /// <summary>Craters on top of each other may not dig through the centre.</summary>
    private const double CoreRadius = 0.05;

    /// <summary>
    /// Hills set in over this much of the height map, so that coasts stay level, and keep growing with the land.
    /// </summary>
    private const double LowlandSample = 0.012;

    private const double TallestHill = 2 * GroundGrain.Relief;

    private static int versions;

    /// <summary>A number that no other shape has.</summary>
    public int Version { get; } = Interlocked.Increment(ref versions);

    public HeightField? Field => map;

    public double Displacement => displacement;

    public Crater[] Craters => craters;

    /// <summary>Whether any of the craters changes a height.</summary>
    public bool HasCraters { get; } = craters.Any(crater => crater.Radius > 0 && crater.Depth != 0);

    /// <summary>The small hills laid over the relief, if any.</summary>
    public GroundGrain? Grain { get; init; }

    /// <summary>How tall the small hills are; 1 is rugged.</summary>
    public float Hills { get; init; }

    /// <summary>The radius of the sea's surface; 0 on a dry world.</summary>
    public double SeaRadius { get; init; }

    /// <summary>No ground lies below this radius.</summary>
    public double Lowest { get; } = Math.Max(
        CoreRadius, BaseRadius + Math.Min(displacement, 0) + craters.Sum(crater => Math.Min(crater.Depth, 0)) - TallestHill);

    /// <summary>No ground lies above this radius.</summary>
    public double Highest { get; } =
        BaseRadius + Math.Max(displacement, 0) + 1.1 * craters.Sum(crater => Math.Max(crater.Depth, 0)) + TallestHill;

    /// <summary>The height of the map's relief and the craters above the base radius, in a unit direction.</summary>
    public double HeightAt(Double3 direction) => displacement * SampleAt(direction) + CratersAt(direction);

    /// <summary>
    /// The ground's distance from the centre in a unit direction, and the share of it that the craters make.
    /// </summary>
    /// <remarks>
    /// The hills are left out of that share: it reaches the surface shader once a corner of the mesh, and their heights,
    /// which change from one corner to the next, would draw the mesh's triangles into the shallows of a sea seen from afar.
    /// </remarks>
    public double GroundAt(Double3 direction, out double carved)
    {
        double sample = SampleAt(direction), hills = 0;
        carved = CratersAt(direction);
        if (Grain != null && Hills > 0)
            hills = Hills * (displacement > 0 ? 0.6 * Math.Min(sample / LowlandSample, 1) + 1.6 * sample : 1)
                * Grain.HeightAt(direction);
        return Math.Max(BaseRadius + displacement * sample + carved + hills, CoreRadius);
    }

    private double SampleAt(Double3 direction) => map == null || displacement == 0 ? 0 : map.Sample(direction);

    private double CratersAt(Double3 direction)
    {
        double height = 0;
        foreach (var crater in craters)
            height += crater.HeightAt(direction * BaseRadius, direction);
        return height;
    }
}
