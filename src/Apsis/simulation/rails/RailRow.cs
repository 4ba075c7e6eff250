namespace Apsis;

/// <summary>One body's orbit on rails: its elements at an epoch and how they change. Angles are in degrees.</summary>
public sealed record RailRow
{
    /// <summary>Name of the body's root object.</summary>
    public required string Body { get; init; }

    public DateTime Epoch { get; init; }

    /// <summary>Semi-major axis in astronomical units; a hyperbolic row has <see cref="PerihelionDistance"/> instead.</summary>
    public double A { get; init; }

    public double E { get; init; }

    public double I { get; init; }

    /// <summary>Longitude of the ascending node.</summary>
    public double Node { get; init; }

    /// <summary>Argument of periapsis.</summary>
    public double Periapsis { get; init; }

    public double MeanAnomaly { get; init; }

    /// <summary>Degrees a day; when absent it follows from Kepler's third law.</summary>
    public double? MeanMotion { get; init; }

    /// <summary>Added to the node once, for elements that were given for another equinox.</summary>
    public double NodeShift { get; init; }

    public ElementRates PerDay { get; init; }

    public ElementRates PerCentury { get; init; }

    /// <summary>Day number of a hyperbolic row's perihelion passage.</summary>
    public double PerihelionDay { get; init; }

    /// <summary>In astronomical units; only hyperbolic rows have one.</summary>
    public double PerihelionDistance { get; init; }

    /// <summary>Mass of what is orbited, in Earth masses.</summary>
    public double CentreMass { get; init; } = Units.SunMass;

    /// <summary>Axial tilt of what is orbited: moons' elements are given in their planet's equator.</summary>
    public double Tilt { get; init; }

    /// <summary>The row also belongs to the simple table, which is left when the moons are removed.</summary>
    public bool Simple { get; init; }
}
