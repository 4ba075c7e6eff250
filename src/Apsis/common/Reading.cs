namespace Apsis;

/// <summary>A number in the unit in which a read-out shows it; every read-out writes its number as a <see cref="Figure"/>.</summary>
/// <param name="Size">How much one <paramref name="Unit"/> is in the quantity's own unit; converts a typed number back.</param>
/// <param name="One">The unit's word after a figure that reads 1, where it differs ("1 Earth", "2 Earths").</param>
public readonly record struct Reading(double Value, string Unit, double Size = 1, string? One = null)
{
    private const double RoundAuInKm = 150_000_000;

    /// <summary>The symbol of the astronomical unit.</summary>
    public const string Au = "AU";

    public string Number => Figure.Of(Value);

    /// <summary>The unit as it follows the figure written as <paramref name="number"/>.</summary>
    public string UnitAfter(ReadOnlySpan<char> number) =>
        One != null && (number is "1" || (number.Length == 2 && number[1] == '1' && !char.IsDigit(number[0]))) ? One : Unit;

    /// <summary>A distance given in astronomical units, as km, AU or light years.</summary>
    public static Reading Distance(double au) => au switch
    {
        < 0.01 => In(au, "km", 1.0 / Units.KmPerAu),
        <= 30_000 => In(au, Au),
        _ => In(au, "ly", Units.AuPerLightYear),
    };

    /// <summary>A mass given in Earth masses, as kg, Earths or Suns.</summary>
    public static Reading Mass(double earths, gamemanager gm) => earths switch
    {
        < 0.001 => In(earths, "kg", 1 / Units.ShownEarthKg),
        <= Units.SunMass => In(earths, gm.aardes, one: gm.aarde),
        _ => In(earths, gm.zonnen, Units.SunMass, gm.zonEen),
    };

    /// <summary>A radius given in km, as km or AU.</summary>
    public static Reading Radius(double km) => km > RoundAuInKm ? In(km, Au, RoundAuInKm) : In(km, "km");

    /// <summary>A speed given in scene units per time unit, as km/s.</summary>
    public static Reading Speed(double speed) => In(speed, "km/s", Units.KmPerSecond);

    /// <summary>A rotation period given in hours, as seconds, hours, days or years.</summary>
    public static Reading Period(double hours, gamemanager gm) => Math.Abs(hours) switch
    {
        < 1 => In(hours, gm.seconden, 1.0 / 3600, gm.seconde),
        < 72 => In(hours, gm.uren, one: gm.uur),
        < 8760 => In(hours, gm.dagen, 24, gm.dag),
        _ => In(hours, gm.jaren, 8760, gm.jaar),
    };

    /// <summary>An angle in degrees.</summary>
    public static Reading Angle(double degrees, gamemanager gm) => new(degrees, gm.graden, One: gm.graad);

    /// <summary>A temperature in the degrees that the options have chosen.</summary>
    public static Reading Temperature(double degrees, bool metric) => new(degrees, metric ? "°C" : "°F");

    /// <summary>A density in kg/m³.</summary>
    public static Reading Density(double kgPerCubicMetre) => new(kgPerCubicMetre, "kg/m³");

    /// <summary>Reads a typed number in the device's format; not-a-number and infinity count as unreadable.</summary>
    public static bool TryParse(string text, out double number) => double.TryParse(text, out number) && double.IsFinite(number);

    public override string ToString() => Unit.Length == 0 ? Number : $"{Number} {UnitAfter(Number)}";

    private static Reading In(double amount, string unit, double size = 1, string? one = null) =>
        new(amount / size, unit, size, one);
}
