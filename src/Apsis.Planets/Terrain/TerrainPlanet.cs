namespace Apsis.Planets;

/// <summary>
/// A globe of radius 0.5 whose mesh grows finer towards the camera. The object's <see cref="TerrainMaterial"/>s draw it and its
/// <see cref="TerrainHeightmap"/> shapes it.
/// </summary>
public sealed class TerrainPlanet : Component
{
    /// <summary>
    /// Even a world without relief gets squares this small, or its ground would be facets to one standing on it.
    /// </summary>
    private const double CoarsestUnderfoot = 0.0004;

    [NotCopied]
    private readonly PatchTree patches = new();

    [NotCopied]
    private readonly Scatter stones = new();

    [NotCopied]
    private TerrainShape? shape;

    [NotCopied]
    private (Crater[]? Craters, Texture? Map) shaded;

    /// <summary>Squares along a quarter of the equator, as seen from a radius or so above the ground.</summary>
    public int Resolution
    {
        get;
        set
        {
            field = value;
            MarkAsDirty();
        }
    } = 64;

    /// <summary>1 or more: the higher, the farther off finer levels take over.</summary>
    public double Detail { get; set; } = 2;

    /// <summary>The mesh is not refined below triangles of this side.</summary>
    public double SmallestTriangle { get; set; } = 0.0001;

    /// <summary>The sea that floods this terrain while it is switched on.</summary>
    public Ocean? Ocean { get; set; }

    /// <summary>The <see cref="Ocean"/>, if it is switched on.</summary>
    public Ocean? Sea => Ocean is { Enabled: true, Object.On: true } ? Ocean : null;

    /// <summary>The air that veils this terrain while it is running.</summary>
    public Atmosphere? Air { get; set; }

    /// <summary>The clouds that shade this terrain while they are running.</summary>
    public CloudLayer? Clouds { get; set; }

    /// <summary>The material of the ground.</summary>
    public TerrainMaterial Ground => Object.Require<TerrainMaterial>();

    /// <summary>The second material, which marks a crater.</summary>
    public TerrainMaterial? Overlay
    {
        get
        {
            foreach (var component in Object.Components)
            {
                if (component is TerrainMaterial material && material != Ground)
                    return material;
            }

            return null;
        }
    }

    /// <summary>The exact heights; the first call may wait for the height map's file.</summary>
    public TerrainShape Shape => ShapeWith(Relief?.Heights);

    /// <summary>The heights as far as they are known without waiting.</summary>
    public TerrainShape ShapeAtHand => ShapeWith(Relief is { IsReady: true } relief ? relief.Heights : null);

    public Relief? Relief => Object.Get<TerrainHeightmap>()?.Relief;

    /// <summary>The radius of the sea, or else of the average ground.</summary>
    public double MeanRadius
    {
        get
        {
            var known = ShapeAtHand;
            double rise = Enabled ? known.Displacement * (known.Field?.Mean ?? 0) : 0;
            return Math.Max(TerrainShape.BaseRadius + rise, Enabled ? known.SeaRadius : 0);
        }
    }

    /// <summary>Neither ground nor sea reaches beyond this radius.</summary>
    public double OuterRadius => Math.Max(ShapeAtHand.Highest, ShapeAtHand.SeaRadius);

    /// <summary>The map that shades the craters, painted again when they have changed.</summary>
    public Texture CraterMap
    {
        get
        {
            var craters = ShapeAtHand.Craters;
            if (shaded.Craters != craters)
            {
                shaded.Map?.Release();
                shaded = (craters, new Texture("craters", SlopeMaps.Craters(craters)) { Mipmaps = false });
            }

            return shaded.Map!;
        }
    }

    /// <summary>
    /// The distance from the centre to the ground or the sea over it, in a direction of the object's own frame.
    /// </summary>
    public double RadiusAt(Double3 direction)
    {
        var exact = Shape;
        return Math.Max(exact.GroundAt(direction.Direction, out _), exact.SeaRadius);
    }

    public void MarkAsDirty() => shape = null;

    /// <summary>Brings the mesh up to date for a camera.</summary>
    public PatchTree PatchesFor(in TerrainView view)
    {
        var grid = PatchGrid.Of(Math.Clamp(Resolution / 16 * 2, 6, 32));

        // A crater's rim is a cliff, which coarse triangles would saw into teeth.
        double detail = (0.8 + 0.1 * Math.Max(Detail, 1)) * (ShapeAtHand.HasCraters ? 2 : 1) * OrbitStretch(view.Eye.Length());
        patches.Choose(ShapeAtHand, grid, view, detail, Math.Min(SmallestTriangle, CoarsestUnderfoot));
        return patches;
    }

    /// <summary>
    /// From a low orbit the horizon is near and seen edge-on, so its relief stands against the sky as the globe's outline. With
    /// no air to soften it, finer levels reach twice as far there; underfoot and from higher up, they do not.
    /// </summary>
    private double OrbitStretch(double eye)
    {
        float altitude = (float)(eye / TerrainShape.BaseRadius - 1);
        float low = Maths.SmoothStep((altitude - 0.01f) / 0.03f) * (1 - Maths.SmoothStep((altitude - 0.25f) / 0.25f));
        return Air is { Object.On: true } ? 1 : 1 + low;
    }

    /// <summary>The loose stones that a camera is near enough to see.</summary>
    public IReadOnlyList<ScatterPatch> StonesFor(in TerrainView view) => stones.Choose(ShapeAtHand, view);

    private TerrainShape ShapeWith(HeightField? heights)
    {
        var material = Ground.Material;
        float hills = material.GetFloat(SurfaceValues.Hills);
        var grain = material.GetFloat(SurfaceValues.Pitted) >= 0.5f ? GroundGrain.Pitted : GroundGrain.Weathered;
        double sea = Sea?.Radius ?? 0;
        if (shape != null && shape.Field == heights && shape.Hills == hills && shape.Grain == grain && shape.SeaRadius == sea)
            return shape;

        var relief = Object.Get<TerrainHeightmap>() is { Enabled: true, Heightmap: not null } found ? found : null;
        return shape = new TerrainShape(heights, relief?.Displacement ?? 0, relief?.Craters ?? [])
        {
            Grain = grain,
            Hills = hills,
            SeaRadius = sea,
        };
    }
}
