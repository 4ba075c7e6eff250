namespace Apsis;

/// <summary>A number in the unit and format in which a read-out shows it.</summary>
/// <param name="Size">How much one <paramref name="Unit"/> is in the quantity's own unit; converts a typed number back.</param>
public readonly record struct Reading(double Value, string Format, string Unit, double Size)
{
    private const double RoundAuInKm = 150_000_000;

    public string Number => Value.ToString(Format);

    /// <summary>A distance given in astronomical units, as km, A.U. or light years.</summary>
    public static Reading Distance(double au) => au switch
    {
        < 0.01 => In(au, "n0", "km", 1.0 / Units.KmPerAu),
        <= 30_000 => In(au, au < 1000 ? "n2" : "n0", "A.U."),
        _ => In(au, au <= 600_000 ? "n1" : "n0", "ly", Units.AuPerLightYear),
    };

    /// <summary>A mass given in Earth masses, as kg, Earths or Suns.</summary>
    public static Reading Mass(double earths, gamemanager gm) => earths switch
    {
        < 0.001 => In(earths, "0.0e0", "kg", 1 / Units.ShownEarthKg),
        <= Units.SunMass => In(earths, Decimals(earths), gm.aardes),
        _ => In(earths, earths < 1000 * Units.SunMass ? "0.00" : "n0", gm.zonnen, Units.SunMass),
    };

    /// <summary>A radius given in km, as km or A.U.</summary>
    public static Reading Radius(double km) =>
        km > RoundAuInKm ? In(km, "0.00", "A.U.", RoundAuInKm) : In(km, Decimals(km), "km");

    /// <summary>A speed given in scene units per time unit, as km/s.</summary>
    public static Reading Speed(double speed) =>
        In(speed, speed / Units.KmPerSecond < 1000 ? "n2" : "n0", "km/s", Units.KmPerSecond);

    /// <summary>A rotation period given in hours, as seconds, hours, days or years.</summary>
    public static Reading Period(double hours, gamemanager gm) => Math.Abs(hours) switch
    {
        < 1 => In(hours, "n1", gm.seconden, 1.0 / 3600),
        < 72 => In(hours, "n1", gm.uren),
        < 8760 => In(hours, "0.0", gm.dagen, 24),
        _ => In(hours, "0.00", gm.jaren, 8760),
    };

    /// <summary>Reads a typed number in the device's format; not-a-number and infinity count as unreadable.</summary>
    public static bool TryParse(string text, out double number) => double.TryParse(text, out number) && double.IsFinite(number);

    public override string ToString() => $"{Number} {Unit}";

    private static Reading In(double amount, string format, string unit, double size = 1) =>
        new(amount / size, format, unit, size);

    private static string Decimals(double value) => value < 1 ? "n3" : value < 1000 ? "n2" : "n0";
}
