namespace Apsis;

/// <summary>
/// Keeps the new body's mass, radius and density within its type's limits, and writes the sliders into the body.
/// </summary>
public sealed class sliderdynamicrange : Component
{
    public gamemanager gm = null!;

    /// <summary>The read-outs beside the sliders.</summary>
    public paneltext texts = null!;

    /// <summary>Set while code moves the sliders, whose change events must then not be taken for the user's.</summary>
    public bool bezig;

    private (float Mass, float Speed, float Radius) written;

    private Slider massa => gm.slmassa;
    private Slider radius => gm.slradius;
    private Slider snelh => gm.slsnelh;

    /// <summary>
    /// Moves a slider's range by a tenth when its value nears an end, to span a factor of twenty within hard bounds.
    /// </summary>
    public static void checkrange(Slider slider, float min, float max)
    {
        float value = slider.Value, low = slider.Min, high = slider.Max;
        if (value == 0)
            return;

        if (value <= low * 1.1f)
        {
            low = MathF.Max(low / 1.1f, min);
            high = MathF.Min(MathF.Max(low * 20, 0.0001f), max);
        }

        if (value >= high / 1.1f)
        {
            high = MathF.Min(high * 1.1f, max);
            low = MathF.Max(high / 20, min);
        }

        slider.SetRange(MathF.Min(low, value), MathF.Max(high, value));
    }

    /// <summary>Gives a slider a value, widening its range as far as that takes.</summary>
    public static void Offer(Slider slider, float value)
    {
        slider.SetRange(MathF.Min(slider.Min, value), MathF.Max(slider.Max, value));
        slider.Value = value;
    }

    /// <summary>Gives a slider a value and a range from a tenth of it to twice it.</summary>
    public static void Span(Slider slider, float value, float min = 0, float max = float.PositiveInfinity)
    {
        slider.SetRange(MathF.Max(value / 10, min), MathF.Min(2 * value, max));
        Offer(slider, value);
    }

    /// <summary>Changes sliders without the coupling answering.</summary>
    public void Quietly(Action change)
    {
        bezig = true;
        change();
        bezig = false;
    }

    /// <summary>The radius slider has moved: the mass gives way.</summary>
    public void updateradius()
    {
        if (bezig)
            return;

        double km = Maths.Clamp(radius.Value * (double)Units.Km, gm.minradius, gm.maxradius);
        double density = AllowedDensity(massa.Value, km);
        double earths = AllowedMass(MassOf(km, density));
        if (gm.nieuwlichaam == BodyType.BlackHole)
            Apply(km / Units.SchwarzschildKmPerKg / Units.ShownEarthKg, km);
        else
            Apply(earths, RadiusOf(earths, density));
    }

    /// <summary>The mass slider has moved: the radius gives way.</summary>
    public void updatemassa()
    {
        if (bezig)
            return;

        double earths = AllowedMass(massa.Value);
        double density = AllowedDensity(earths, radius.Value * (double)Units.Km);
        double km = Maths.Clamp(RadiusOf(earths, density), gm.minradius, gm.maxradius);
        if (gm.nieuwlichaam == BodyType.BlackHole)
            Apply(earths, earths * Units.ShownEarthKg * Units.SchwarzschildKmPerKg);
        else
            Apply(MassOf(km, density), km);
    }

    public void updatesnelh()
    {
        if (bezig)
            return;
        Quietly(() => checkrange(snelh, gm.minsnelh, Units.LightSpeed));
        texts.ShowNote("");
        pasaan();
    }

    /// <summary>Shows a speed in km/s that an orbit has decided.</summary>
    public void ShowSpeed(float speed)
    {
        Quietly(() => Span(snelh, speed));
        written.Speed = speed;
        texts.pasaan();
    }

    /// <summary>Writes the sliders into the body and the read-outs.</summary>
    public void pasaan()
    {
        if (gm.Placed is not { } body)
            return;

        (body.mass, body.initialvelocity) = (massa.Value, snelh.Value);
        body.Resize(radius.Value * Units.Km);
        gm.SuitSurface(body);
        texts.pasaan();
        if (gm.panel.On && (written.Mass != massa.Value || written.Speed != snelh.Value))
            gm.berekentraject();
        if (written.Radius != radius.Value)
            gm.va.prevtarget = null;
        written = (massa.Value, snelh.Value, radius.Value);
    }

    /// <summary>The density in kg/m³ of so many Earth masses within a radius in km.</summary>
    public static double DensityOf(double earths, double km) => earths * Units.ShownEarthKg / Units.Volume(km);

    private static double MassOf(double km, double density) => density / DensityOf(1, km);

    private static double RadiusOf(double earths, double density) => Math.Cbrt(DensityOf(earths, 1) / density);

    private double AllowedDensity(double earths, double km) =>
        Maths.Clamp(DensityOf(earths, km), gm.mindensiteit, gm.maxdensiteit);

    private double AllowedMass(double earths) =>
        Maths.Clamp(earths, gm.mingewicht * Units.SunMass, gm.maxgewicht * Units.SunMass);

    private void Apply(double earths, double km)
    {
        Quietly(() =>
        {
            Offer(massa, (float)earths);
            Offer(radius, (float)(km / Units.Km));
            checkrange(radius, gm.minradius / Units.Km, gm.maxradius / Units.Km);
            checkrange(massa, gm.mingewicht * Units.SunMass, gm.maxgewicht * Units.SunMass);
        });
        pasaan();
    }
}
