namespace Apsis;

public sealed partial class gamemanager
{
    private const int PastPathPoints = 240;

    /// <summary>Earth masses. The dwarf planets' steep orbits would score lines across the inner system.</summary>
    private const float LightestRetraced = 0.01f;

    /// <summary>
    /// On rails a planet's past is known, so an empty trail is filled at once: Neptune's would take hours to grow.
    /// </summary>
    private void RetraceEmptyTrails()
    {
        if (rekenmode != Modes.Rails || centertarget != null)
            return;

        for (int row = 0; row < tot; row++)
        {
            if (railBodies[row] is { parent: null, Root.Tag: Tags.Planet, mass: > LightestRetraced } planet
                && planet.tr is { Active: true, Emitting: true, Count: < 2 })
                Retrace(railRows[row], planet);
        }
    }

    private void Retrace(RailRow row, CelestialBody planet)
    {
        var job = new berekenbanen { rows = [row], jsimtijd = 0, positions = new Double3[1], velocities = new Double3[1] };
        double today = julianday(simtijd) + simtijd.TimeOfDay.TotalDays;
        double days = ss.timedirection * planet.tr.Duration / Units.SecondsPerDay;
        var path = new Double3[PastPathPoints];
        for (int i = 0; i < path.Length; i++)
        {
            job.jsimtijd = today - days * (1 - i / (path.Length - 1.0));
            job.Run(0, 1);
            path[i] = planet.currentpos - planet.nieuwepos + job.positions[0];
        }

        planet.tr.SetPast(path);
    }
}
