namespace Apsis;

public sealed partial class gamemanager
{
    private const string TemperatureUnitKey = "tempunit";
    private static readonly string[] FahrenheitRegions = ["US", "BS", "BZ", "KY", "PW", "FM", "MH", "LR"];

    private bool? metriccache;

    /// <summary>The choices of temperature unit, as the preference stores them.</summary>
    public enum tempeenheid
    {
        automatisch,
        celsius,
        fahrenheit,
    }

    /// <summary>The temperature unit that the user has chosen.</summary>
    public static tempeenheid temperatuur => (tempeenheid)Preferences.GetInt(TemperatureUnitKey);

    /// <summary>Whether temperatures are shown in Celsius rather than Fahrenheit.</summary>
    public bool IsMetric
    {
        get => metriccache ??= UsesCelsius(temperatuur, System.Globalization.CultureInfo.CurrentCulture.Name);
        set => metriccache = value;
    }

    /// <summary>Decides the unit from the user's choice, or else from the region in a culture's name.</summary>
    public static bool UsesCelsius(tempeenheid choice, string culture) => choice switch
    {
        tempeenheid.celsius => true,
        tempeenheid.fahrenheit => false,
        _ => !culture.Split('-').Skip(1).Any(FahrenheitRegions.Contains),
    };

    /// <summary>A temperature in degrees Celsius or Fahrenheit, whichever are shown.</summary>
    public double InChosenDegrees(double kelvin) => IsMetric ? kelvin - 273.15 : kelvin * 9 / 5 - 459.67;

    /// <summary>Stores the user's choice of temperature unit.</summary>
    public void zettemperatuureenheid(int keuze)
    {
        Preferences.SetInt(TemperatureUnitKey, keuze);
        Preferences.Save();
        metriccache = null;
    }
}
