namespace Apsis;

/// <summary>Turns Earth on rails so that its lit side matches the time of day, and serves the home-location panel.</summary>
public sealed partial class earthrot : Component
{
    private const double DaysPerYear = 365.24219;
    private const double DegreesPerHour = 15;

    public gamemanager gm = null!;

    /// <summary>Earth's spin angle in degrees for the simulated date: at solar noon Greenwich faces the Sun.</summary>
    public float rotationAngle
    {
        get
        {
            Double3 toSun = gm.sun.ExactPosition - gm.earth.ExactPosition;
            double yaw = double.RadiansToDegrees(Math.Atan2(toSun.X, toSun.Z));
            return (float)(yaw + 180 - DegreesPerHour * (gm.simtijd.TimeOfDay.TotalHours - solarnoon(gm.simtijd.DayOfYear)));
        }
    }

    /// <summary>The clock hour of solar noon at Greenwich.</summary>
    private static double solarnoon(int dayOfYear)
    {
        double season = (dayOfYear - 4) * Math.Tau / DaysPerYear;
        double minutes = 7.5e-5 * Math.Cos(season) + 0.001868 * Math.Sin(season) - 0.032077 - 0.014615 * Math.Sin(2 * season);
        return 12 - minutes / 60;
    }
}
