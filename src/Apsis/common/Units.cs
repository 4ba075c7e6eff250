namespace Apsis;

/// <summary>Factors between scene units and the units that people read.</summary>
public static class Units
{
    /// <summary>Kilometres in one scene unit.</summary>
    public const float Km = 100_000;

    /// <summary>Kilometres of radius per unit of a body's scale, whose model is one unit across.</summary>
    public const float KmPerScale = 50_000;

    /// <summary>Scene units in one astronomical unit.</summary>
    public const float Au = 1495.98f;

    public const float KmPerAu = 149_598_000;
    public const float AuPerLightYear = 63_241;

    /// <summary>Scene units in one light year.</summary>
    public const double LightYear = 94_672_800;

    /// <summary>Scene units per time unit in one km/s.</summary>
    public const float KmPerSecond = 1.567f;

    /// <summary>The speed of light in km/s.</summary>
    public const float LightSpeed = 300_000;

    /// <summary>Simulated hours in one time unit.</summary>
    public const double HoursPerTimeUnit = 43.73814989;

    /// <summary>Seconds of scaled time in which one simulated day passes.</summary>
    public const float SecondsPerDay = 24 / (float)(HoursPerTimeUnit / 2);

    /// <summary>Earth masses in one solar mass.</summary>
    public const float SunMass = 330_000;

    /// <summary>Kilograms in one Earth mass, as densities take it.</summary>
    public const double EarthKg = 5.972e24;

    /// <summary>Kilograms in one Earth mass, as read-outs, typed values and sliders take it.</summary>
    public const double ShownEarthKg = 5.98e24;

    /// <summary>Watts in one solar luminosity.</summary>
    public const double SunWatts = 3.846e26;

    /// <summary>The Stefan-Boltzmann constant in W/m²/K⁴.</summary>
    public const double StefanBoltzmann = 5.67e-8;

    /// <summary>Kilometres of Schwarzschild radius per kilogram.</summary>
    public const double SchwarzschildKmPerKg = 1.485e-30;

    /// <summary>The gravitational constant in scene units, time units and Earth masses.</summary>
    public const float Gravity = 10;

    /// <summary>The volume in m³ of a sphere whose radius is given in km.</summary>
    public static double Volume(double radiusKm) => 4.0 / 3 * Math.PI * Math.Pow(radiusKm * 1000, 3);

    /// <summary>The solar luminosities radiated by a black body of this radius and temperature.</summary>
    public static double Luminosity(double radiusKm, double kelvin) =>
        4 * Math.PI * Math.Pow(radiusKm * 1000, 2) * StefanBoltzmann * Math.Pow(kelvin, 4) / SunWatts;

    /// <summary>The temperature in kelvin at which a black body of this radius radiates these solar luminosities.</summary>
    public static double Temperature(double radiusKm, double luminosity) =>
        radiusKm > 0 ? Math.Pow(luminosity / Luminosity(radiusKm, 1), 0.25) : 0;
}
