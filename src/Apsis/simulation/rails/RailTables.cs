namespace Apsis;

/// <summary>The two tables of orbits, from data/rails and the small-body catalogue.</summary>
public static class RailTables
{
    /// <summary>The catalogue's heliocentric nodes are corrected once, and then precess (degrees, and degrees a day).</summary>
    private const double CatalogueNodeShift = -0.27934, NodePrecession = 3.82394e-5;

    /// <summary>The orbits of the built-in bodies.</summary>
    public static RailRow[] BuiltIn { get; } = DataFiles.Read<RailRow[]>("rails/elements.json");

    /// <summary>Observed mean motions of inner moons, which their planets' bulges speed up beyond Kepler's third law.</summary>
    private static RailRow[] CatalogueMotions { get; } = DataFiles.Read<RailRow[]>("rails/catalogue-motions.json");

    /// <summary>
    /// The binary stars, the planets, Pluto, Eris and the Moon, and every other built-in body that stays in the scene:
    /// a body that was kept must not stand still for want of a row.
    /// </summary>
    public static RailRow[] Simple(Func<RailRow, bool> stays) => [.. BuiltIn.Where(row => row.Simple || stays(row))];

    /// <summary>The built-in rows, followed by one for each catalogue record.</summary>
    public static RailRow[] Extended(IEnumerable<gamemanager.neo> catalogue) => [.. BuiltIn, .. catalogue.Select(RowOf)];

    private static RailRow RowOf(gamemanager.neo record) => MotionOf(record) with
    {
        Epoch = record.epoch,
        A = record.a,
        E = record.e,
        I = record.i,
        Node = record.N,
        Periapsis = record.w,
        MeanAnomaly = record.M,
    };

    private static RailRow MotionOf(gamemanager.neo record)
    {
        if (Array.Find(CatalogueMotions, row => row.Body == record.naam) is { } observed)
            return observed;

        return record.parent?.FindBelow<CelestialBody>(includeOff: true) is { mass: > 0 } planet
            ? new RailRow { Body = record.naam, CentreMass = planet.mass, Tilt = planet.hoek }
            : new RailRow { Body = record.naam, NodeShift = CatalogueNodeShift, PerDay = new() { Node = NodePrecession } };
    }
}
