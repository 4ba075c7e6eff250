namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>Values of <see cref="berekenmode"/> that ask for the extended and the simple table.</summary>
    public const string ExtendedRails = "uitgebreid", SimpleRails = "simpel";

    /// <summary>The day number of 1 January of the year 1.</summary>
    private const double FirstDayNumber = -678_574.5;

    /// <summary>The table of orbits that is asked for; a "2" is appended once it has been built.</summary>
    public string berekenmode = ExtendedRails;

    /// <summary>Whether the bodies have been given their places, by the rails or by a save.</summary>
    public bool banenklaar;

    /// <summary>The barycentres of Alpha Centauri, Sirius and Procyon, in scene units.</summary>
    public Double3 alphabcpos, siriusbcpos, procyonbcpos;

    private RailRow[] railRows = [];
    private CelestialBody[] railBodies = [];
    private Double3[] positions = [], velocities = [];

    /// <summary>The number of rows in the table in use.</summary>
    public int tot => railRows.Length;

    /// <summary>The Sun's record, from which the rails are laid out.</summary>
    public CelestialBody SunBody => field ??= sun.FindBelow<CelestialBody>(includeOff: true)!;

    /// <summary>The Julian day number of a date less 2400000.5; the time of day is ignored.</summary>
    public static double julianday(DateTime date) => date.Ticks / TimeSpan.TicksPerDay + FirstDayNumber;

    /// <summary>Evaluates every orbit for the simulated date and hands the results to the bodies.</summary>
    public void herbereken()
    {
        if (berekenmode is ExtendedRails or SimpleRails)
            BuildRailTable();

        var job = new berekenbanen
        {
            rows = railRows,
            jsimtijd = julianday(simtijd) + simtijd.TimeOfDay.TotalDays,
            positions = positions,
            velocities = velocities,
        };
        Jobs.For(job, tot, batch: tot);

        for (int row = 0; row < tot; row++)
            HandOver(railBodies[row], positions[row], velocities[row]);

        banenklaar = true;
    }

    /// <summary>Moves the three barycentres of the binary stars.</summary>
    public void MoveBarycentres(Double3 displacement)
    {
        alphabcpos += displacement;
        siriusbcpos += displacement;
        procyonbcpos += displacement;
    }

    private void BuildRailTable()
    {
        railRows = berekenmode == SimpleRails ? RailTables.Simple(row => RootOf(row).On) : RailTables.Extended(neolijst);
        railBodies = [.. railRows.Select(row => RootOf(row).FindBelow<CelestialBody>(includeOff: true)!)];
        (positions, velocities) = (new Double3[tot], new Double3[tot]);
        berekenmode += "2";

        SceneObject RootOf(RailRow row) => neolijst.Find(record => record.naam == row.Body)?.go ?? Linked(row.Body);
    }

    private void HandOver(CelestialBody body, Double3 position, Double3 velocity)
    {
        if (position.IsFinite && velocity.IsFinite)
        {
            body.TakeRail(position, velocity);
        }
        else if (body.Root.On)
        {
            Log.Warning($"[Orbit] Non-finite values for {body.Root.Name}");
            Retire(body);
        }
    }
}
