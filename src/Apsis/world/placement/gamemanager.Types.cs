namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>A new moon's radius as a share of its planet's.</summary>
    private const float maanfractie = 0.27f;

    private const float MoonRadius = 1737, MoonMass = 0.0123f;

    /// <summary>The Earth masses above which a planet is mostly gas.</summary>
    private const float GiantMass = 10;

    /// <summary>The type dropdown of the new-body panel.</summary>
    public Dropdown dd = null!;

    /// <summary>The new body's mass in Earth masses, its radius in scene units and its speed in km/s.</summary>
    public Slider slmassa = null!, slradius = null!, slsnelh = null!;

    /// <summary>What keeps those three in step.</summary>
    public sliderdynamicrange sdr = null!;

    private BodyType ChosenType => BodyType.All[dd.Value];

    /// <summary>Applies the type chosen in the dropdown to the sliders and to the body being placed.</summary>
    public void typeer()
    {
        if (bestaande)
            return;

        type = nieuwlichaam = ChosenType.Name;
        SetLimits(ChosenType);
        if (nz != null)
            activeerjuistetype();
        sdr.Quietly(PresetSliders);
        sdr.updatemassa();
        sdr.Quietly(SpanSliders);
        sdr.updatesnelh();
        if (nz == null)
            return;

        tp.veranderexploded(nz, type == BodyType.Spaceship ? ModelStates.Ship2 : Flags.No);
        updatepotato();
        berekentraject();
    }

    /// <summary>Shows the model of the type in force on the body being placed, and no other.</summary>
    public void activeerjuistetype()
    {
        foreach (var body in nz!.AllBelow<CelestialBody>(includeOff: true))
            body.Model.On = body.Model.Name == ChosenType.Model;

        var placed = Placed!;
        starchild = placed.Model;
        placed.currentpos = nz.ExactPosition;
        RefreshBodies();
        ShowLifeZones(true);
    }

    /// <summary>
    /// Gives a new planet, moon or asteroid a surface that suits its type and mass; each new body gets the next one.
    /// </summary>
    public void SuitSurface(CelestialBody body)
    {
        Material[] giants = [tp.gas1, tp.gas2, tp.gas3, tp.gas4];
        Material[] solids = [tp.fictional1, tp.fictional2, tp.fictional3, tp.fictional4];
        var material = type switch
        {
            BodyType.Planet => (body.mass > GiantMass ? giants : solids)[aantalnieuwe % giants.Length],
            BodyType.Moon => tp.moon,
            BodyType.Asteroid => SurfaceCatalogue.Known.RockFor(body.Root.Name),
            _ => null,
        };
        if (bestaande || material == null || body.OwnSurface is not { } surface
            || surface.Material.Name == material.Name)
            return;

        UndoPotato();
        PlanetLook.Resurface(surface, material);
    }

    /// <summary>The root of the body that a new moon belongs to.</summary>
    public SceneObject? maanouder() =>
        oh.cb1?.Root ?? objecttofollow ?? (followedBefore is { Active: true } ? followedBefore : null);

    private void SetLimits(BodyType limits)
    {
        (mingewicht, maxgewicht) = (limits.MinMass, limits.MaxMass);
        (minradius, maxradius) = (limits.MinRadius, limits.MaxRadius);
        (mindensiteit, maxdensiteit) = (limits.MinDensity, limits.MaxDensity);
    }

    private void PresetSliders()
    {
        // Only the first star of an empty system should stand still.
        if (buildyourown && bodies.Length > 1 && slsnelh.Value < 1)
            sliderdynamicrange.Offer(slsnelh, 20);

        var (earths, km) = type switch
        {
            BodyType.Planet => (300, slradius.Value * Units.Km),
            BodyType.Moon => MoonSize(),
            BodyType.Asteroid => (2e-7f, 100),
            BodyType.BlackHole => (Math.Clamp(slmassa.Value, 0.1f * Units.SunMass, 100 * Units.SunMass), 1),
            // A ship is built to its own size, not to the size of whatever the body was before it became one.
            BodyType.Spaceship => (Middle(mingewicht, maxgewicht) * Units.SunMass, Middle(minradius, maxradius)),
            _ => (slmassa.Value, slradius.Value * Units.Km),
        };
        sliderdynamicrange.Offer(slmassa, Within(earths, mingewicht * Units.SunMass, maxgewicht * Units.SunMass));
        sliderdynamicrange.Offer(slradius, Within(km, minradius, maxradius) / Units.Km);
    }

    /// <summary>A value that does not suit the type gives way to the middle of the type's range.</summary>
    private static float Within(float value, float least, float most) =>
        value >= least && value <= most ? value : Middle(least, most);

    /// <summary>The middle of a range that spans many powers of ten.</summary>
    private static float Middle(float least, float most) => (float)Math.Sqrt((double)least * most);

    private (float Earths, float Km) MoonSize()
    {
        float planet = maanouder()?.FindBelow<CelestialBody>()?.radius ?? 0;
        float km = planet > 1 ? Math.Clamp(planet * maanfractie, 1, maxradius) : MoonRadius;
        return (MathF.Min(MathF.Pow(km / MoonRadius, 3) * MoonMass, maxgewicht * Units.SunMass), km);
    }

    private void SpanSliders()
    {
        sliderdynamicrange.Span(slradius, slradius.Value, minradius / Units.Km, maxradius / Units.Km);
        sliderdynamicrange.Span(slmassa, slmassa.Value, mingewicht * Units.SunMass, maxgewicht * Units.SunMass);
        slsnelh.SetRange(MathF.Max(slsnelh.Value / 10, minsnelh), MathF.Max(2 * slsnelh.Value, maxsnelh));
        if (type != BodyType.BlackHole)
            return;
        slmassa.SetRange(0.1f * Units.SunMass, 100 * Units.SunMass);
        slradius.SetRange(MathF.Min(slradius.Value, 1e-5f), MathF.Max(slradius.Value, 0.001f));
    }
}
