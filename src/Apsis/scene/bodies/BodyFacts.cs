namespace Apsis;

/// <summary>What the files in data/bodies say about one built-in body or one kind of new body.</summary>
public sealed record BodyFacts
{
    private readonly string? surface;

    /// <summary>The root's name.</summary>
    public required string Name { get; init; }

    /// <summary>The model's name, one of <see cref="Kinds"/>.</summary>
    public string Kind { get; init; } = Kinds.Planet;

    public string Tag { get; init; } = Tags.Star;

    /// <summary>The name of the body that it orbits, unless that is the Sun or a barycentre.</summary>
    public string? Parent { get; init; }

    /// <summary>Earth masses.</summary>
    public float Mass { get; init; }

    /// <summary>Kilometres.</summary>
    public float Radius { get; init; }

    /// <summary>Rotation period in hours.</summary>
    public float Day { get; init; }

    /// <summary>Degrees.</summary>
    public float Tilt { get; init; }

    public float Albedo { get; init; }

    /// <summary>Suns.</summary>
    public float Luminosity { get; init; }

    /// <summary>A star's surface temperature in kelvin.</summary>
    public float Temperature { get; init; }

    /// <summary>The name of the surface maps: the body's own name in lower case unless the data gives another.</summary>
    public string Surface
    {
        get => surface ?? Name.ToLowerInvariant();
        init => surface = value;
    }

    /// <summary>
    /// Where the maps' longitude 0 points at spin phase 0, in degrees from +x towards +z; it turns moons to their planet.
    /// </summary>
    public float Meridian { get; init; } = 270;

    /// <summary>The colour of the atmosphere, when it has one.</summary>
    public Color? Atmosphere { get; init; }

    /// <summary>The atmosphere's density, chosen so that the surface temperature comes out right.</summary>
    public float Greenhouse { get; init; }

    public bool Clouds { get; init; }
    public bool Rings { get; init; }

    /// <summary>The outer radius in km of a wide ring; 0 for none.</summary>
    public float WideRing { get; init; }

    public string CityLights { get; init; } = Flags.No;

    /// <summary>Whether the body is a space probe rather than a rock.</summary>
    public bool Probe { get; init; }

    public string Galaxy { get; init; } = Flags.NoGalaxy;

    /// <summary>The galaxy's diameter.</summary>
    public float GalaxyLightYears { get; init; }

    /// <summary>The direction of the galaxy's axis.</summary>
    public SkyPlace? Pole { get; init; }

    /// <summary>Where a body without a rail stands, seen from the Sun.</summary>
    public SkyPlace? Place { get; init; }

    /// <summary>The same in scene units, for the backdrop of the start menu.</summary>
    public Double3 Position { get; init; }

    /// <summary>The colour of the trail.</summary>
    public Color? Trail { get; init; }

    /// <summary>The size of the orbit in AU, from which the spacing of the trail's points follows.</summary>
    public float Orbit { get; init; }

    /// <summary>The orbital period in days, from which the length of the trail follows.</summary>
    public float Year { get; init; }
}
