namespace Apsis;

/// <summary>What its surroundings do to a body: its temperature, the body its distance is measured from, and its spin.</summary>
public sealed class afstand : Component
{
    /// <summary>Within this many scene units, a moon's distance is measured from its planet.</summary>
    private const double PlanetRange = 20;

    /// <summary>The root of the nearest star, or of the body's planet when that is near.</summary>
    public SceneObject? zon;

    /// <summary>The distance to <see cref="zon"/> in scene units.</summary>
    public float afstandzon;

    private DateTime spunFor;

    /// <summary>Has the next frame work the temperature out, and with it the ground's ice or glow, without a selection.</summary>
    public bool SurveyDue { get; set; }

    private CelestialBody cb => Object.Get<CelestialBody>()!;

    /// <summary>Turns the body to its angle for the simulated date, about its tilted axis.</summary>
    public void Spin()
    {
        CelestialBody body = cb;
        if (body.outofrange || !body.IsIntact || body.dag == 0 || body.IsShip)
            return;

        gamemanager gm = body.gm;
        spunFor = gm.simtijd;
        float angle = (float)(-gm.ss.timespan * 360 / body.dag % 360);
        if (body.IsBlackHole)
            SpinBlackHole(body, angle);
        else
            Object.Rotation = body.hoekrotation * Quaternion.Euler(0, ShowsTimeOfDay(gm) ? gm.er.rotationAngle : angle, 0);
    }

    protected override void OnStep() => Spin();

    protected override void OnFrame()
    {
        CelestialBody body = cb;

        // A body can come into range while time stands still and no step will turn it.
        if (spunFor != body.gm.simtijd)
            Spin();

        if (SurveyDue || body.alwaysCalcTemp || body.gm.objecttofollow == Object.Root)
            Survey(body);
    }

    /// <summary>A hole has no surface to turn: its holder and galaxy keep the tilt, and only its beams spin.</summary>
    private static void SpinBlackHole(CelestialBody hole, float angle)
    {
        hole.Model.Rotation = hole.hoekrotation;
        hole.galaxyobject?.Rotation = hole.hoekrotation;
        hole.beamobject?.LocalRotation = Quaternion.Euler(0, angle, 0);
    }

    /// <summary>The equilibrium temperature in kelvin that one star gives the body, with its greenhouse effect.</summary>
    private static double Warmth(CelestialBody body, double luminosity, double distance)
    {
        double density = body.atmosfeer ? body.atmodens : 0, greenhouse = 1 + density * density * density;

        // A sphere takes in light over a quarter of the area from which it radiates.
        return greenhouse * greenhouse * Units.Temperature(distance * Units.Km, luminosity * (1 - body.albedobond) / 4);
    }

    private bool ShowsTimeOfDay(gamemanager gm) => gm.rekenmode != Modes.Gravity && Object.Root.Name.Contains(ObjectNames.Earth);

    private double DistanceTo(SceneObject other) => (other.ExactPosition - Object.ExactPosition).Length();

    private void Survey(CelestialBody body)
    {
        SurveyDue = false;
        double kelvin = SurveyStars(body);
        body.stp?.Ground.Material.Set(SurfaceValues.PlanetState, (float)(kelvin - 270) / 50);
        body.temp = (float)body.gm.InChosenDegrees(kelvin);

        if (body.parent is { On: true } planet && DistanceTo(planet) < PlanetRange)
            zon = planet;

        zon ??= body.gm.sun;
        afstandzon = (float)DistanceTo(zon);
    }

    /// <summary>Makes the nearest star the reference, and returns the stars' contributions added up, in kelvin.</summary>
    private double SurveyStars(CelestialBody body)
    {
        double kelvin = 0, nearest = double.PositiveInfinity;
        foreach (SceneObject star in body.gm.stars)
        {
            if (!star.On || star.FindBelow<CelestialBody>() is not { } record)
                continue;

            if (star == Object.Root)
            {
                kelvin += Units.Temperature(body.radius, record.luminosity);
                continue;
            }

            double distance = DistanceTo(star);
            if (distance < nearest)
                (nearest, zon) = (distance, star);

            if (record.luminosity > 0)
                kelvin += Warmth(body, record.luminosity, distance);
        }

        return kelvin;
    }
}
