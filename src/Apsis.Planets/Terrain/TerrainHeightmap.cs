namespace Apsis.Planets;

/// <summary>Gives the terrain on the same object its relief: a height map, with craters carved into it.</summary>
public sealed class TerrainHeightmap : Component
{
    /// <summary>The crater that the overlay marks: its centre as crater coordinates, and its angular radius in radians.</summary>
    public float coordx, coordy, craterwidth;

    /// <summary>The overlay's material; this terrain's own once the overlay has been placed.</summary>
    public Material? mat;

    /// <summary>A map of the whole globe. Without one there is neither relief nor craters.</summary>
    public Texture? Heightmap { get; set => Change(ref field, value); }

    /// <summary>The channel of <see cref="Heightmap"/> that holds the height.</summary>
    public ColorChannel Channel { get; set => Change(ref field, value); }

    /// <summary>The height of the map's white above its black, where the planet's radius is 0.5.</summary>
    public double Displacement { get; set => Change(ref field, value); } = 0.25;

    /// <summary>
    /// Replaced as a whole and never written to, so that patches being built keep the craters they started with.
    /// </summary>
    public Crater[] Craters { get; set => Change(ref field, value); } = [];

    /// <summary>The relief in force; none while the map is missing or flat, or this component is disabled.</summary>
    public Relief? Relief => Enabled && Heightmap != null && Displacement != 0 ? Relief.Of(Heightmap, Channel) : null;

    /// <summary>The unit direction of a crater coordinate: u = 0.5 lies on +x and v = 0 is the north pole.</summary>
    public static Double3 UVToSpherical(double u, double v) =>
        SphereMap.FromAngles((0.5 - v) * MathF.PI, (u - 0.5) * 2 * MathF.PI);

    /// <summary>The angle between two unit directions, in radians.</summary>
    public static double SphericalDistance(Double3 a, Double3 b) => Math.Acos(Math.Clamp(Double3.Dot(a, b), -1, 1));

    /// <summary>Brings both coordinates into [0, 1).</summary>
    public static Vector2 WrapUV(Vector2 uv) => new(Maths.Wrap(uv.X, 1), Maths.Wrap(uv.Y, 1));

    /// <summary>Has the terrain work out its heights again.</summary>
    public void MarkAsDirty() => Object?.Get<TerrainPlanet>()?.MarkAsDirty();

    /// <summary>Lays the overlay, the terrain's second material, over the current crater.</summary>
    public void updatecratermaterial()
    {
        if (Object.Get<TerrainPlanet>()?.Overlay is not { } overlay)
            return;

        mat = overlay.Material = overlay.Material.IsAsset ? overlay.Material.Copy() : overlay.Material;
        mat.Set(SurfaceValues.CraterWidth, 2 * craterwidth);
        mat.Set(SurfaceValues.CraterCentre, WrapUV(new Vector2(coordx + 0.5f, 1 - coordy)));
    }

    /// <summary>Whether the overlay may show on a part of the globe.</summary>
    public bool OverlayTouches(CubeCell cell) =>
        SphericalDistance(cell.Direction(0.5, 0.5), UVToSpherical(coordx, coordy)) < 1.2 * craterwidth + cell.Angle;

    protected override void OnSwitchedOn() => MarkAsDirty();

    protected override void OnSwitchedOff() => MarkAsDirty();

    private void Change<T>(ref T stored, T value)
    {
        if (EqualityComparer<T>.Default.Equals(stored, value))
            return;

        stored = value;
        MarkAsDirty();
    }
}
