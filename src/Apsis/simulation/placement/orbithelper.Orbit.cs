namespace Apsis;

public sealed partial class orbithelper
{
    private const int EllipsePoints = 100;

    /// <summary>The period read-out's hours per √(a³ / M), in scene units and Earth masses.</summary>
    private const double PeriodHours = 3.7 * 24;

    private static readonly Color EllipseColour = Theme.Accent;

    /// <summary>Marks the centre of the orbit; as a root object it moves with the floating origin.</summary>
    public SceneObject centralbody = null!;

    /// <summary>The radius of the central body in km.</summary>
    public float centralBodyRadius;

    /// <summary>The display name of the central body; empty until an orbit has been worked out.</summary>
    public string centralBodySchrijfnaam = "";

    /// <summary>In Earth masses.</summary>
    private double centralBodyMass;

    private Double3 centralBodyVelocity;

    /// <summary>The direction of the launch relative to the centre.</summary>
    private Double3 velvector;

    /// <summary>Told by the model: whatever is being placed has a star's tag until it is launched.</summary>
    private static bool IsStarOrHole(CelestialBody body) => Kinds.IsStar(body.Object.Name) || body.IsBlackHole;

    /// <summary>Works out the orbit that has the new body at its apoapsis, aims the body and redraws the paths.</summary>
    public void calculateorbit()
    {
        cbown = gm.Placed;
        cb1 = bodieslist.ElementAtOrDefault(dd.Value);
        cb2 = bodieslist.ElementAtOrDefault(dd2.Value - 1) is { } second && second != cb1 ? second : null;
        if (cbown is null || cb1 is null)
            return;

        if (cb2 is null && baryselect == NotAsked && CirclesEmptySpace(cb1, cbown))
        {
            ShowQuestion(true);
            return;
        }

        if (baryselect == AboutBarycentre)
            PlanBinary(cbown, cb1);
        else
            PlanOrbit(cbown, cb1, cb2);

        gm.berekentraject();
    }

    private static Double3 Barycenter(CelestialBody first, CelestialBody second) =>
        Double3.Lerp(first.Root.ExactPosition, second.Root.ExactPosition, second.mass / ((double)first.mass + second.mass));

    /// <summary>Whether two stars or black holes have their barycentre outside both.</summary>
    private static bool CirclesEmptySpace(CelestialBody first, CelestialBody second)
    {
        Double3 centre = Barycenter(first, second);
        return Clears(first) && Clears(second);

        bool Clears(CelestialBody body) =>
            IsStarOrHole(body) && Double3.Distance(centre, body.Root.ExactPosition) * Units.Km > body.radius;
    }

    private void PlanOrbit(CelestialBody body, CelestialBody first, CelestialBody? second)
    {
        SetCentre(first, second);
        Double3 outward = body.Root.ExactPosition - centralbody.ExactPosition;
        Double3 velocity = ApoapsisVelocity(outward, selected == Retrograde);
        Launch(body, velocity + centralBodyVelocity);
        gm.planenormal = (Vector3)Double3.Cross(velvector, outward.Direction * (selected == Retrograde ? -1 : 1));
        gm.sdr.texts.ShowNote(selected == Retrograde ? gm.vforretrograde : gm.vforprograde);
        DrawOrbitPath(outward);
    }

    /// <summary>Shares the pair's relative velocity by mass, so that their barycentre keeps the partner's velocity.</summary>
    private void PlanBinary(CelestialBody body, CelestialBody partner)
    {
        SetCentre(partner, body);
        (centralBodyRadius, centralBodySchrijfnaam) = (partner.radius, partner.schrijfnaam);
        Double3 relative = ApoapsisVelocity(body.Root.ExactPosition - partner.Root.ExactPosition, backwards: false);
        body.currentvelocitysim = partner.currentvelocity + relative * (partner.mass / centralBodyMass);
        partner.currentvelocitysim = partner.currentvelocity - relative * (body.mass / centralBodyMass);
        Launch(body, body.currentvelocitysim);
        prediction.Enabled = false;
    }

    private void SetCentre(CelestialBody first, CelestialBody? second)
    {
        CelestialBody other = second ?? first;
        CelestialBody larger = first.radius > other.radius ? first : other;
        centralBodyMass = (double)first.mass + (second?.mass ?? 0);
        centralbody.ExactPosition = Barycenter(first, other);
        centralBodyVelocity = Double3.Lerp(first.currentvelocity, other.currentvelocity, other.mass / centralBodyMass);
        (centralBodyRadius, centralBodySchrijfnaam) = (larger.radius, larger.schrijfnaam);
    }

    /// <summary>The relative velocity at this offset from the centre; also sets the direction and the period.</summary>
    private Double3 ApoapsisVelocity(Double3 outward, bool backwards)
    {
        Vector3 axis = (Vector3)outward.Direction;
        Vector3 level = Vector3.Cross(axis, Vector3.Up).Normalized;

        // Straight above the centre every direction is level.
        if (level == Vector3.Zero)
            level = Vector3.Forward;

        velvector = Quaternion.About(-axis, inclination.Value) * (backwards ? -level : level);

        double distance = outward.Length(), a = distance / (1 + eccentricity.Value);
        ShowPeriod(Math.Sqrt(a * a * a / centralBodyMass) * PeriodHours);
        return distance > 0 ? velvector * Math.Sqrt(gm.gravconst * centralBodyMass * (2 / distance - 1 / a)) : default;
    }

    private void ShowPeriod(double hours) => periodtext.Text = Reading.Period(hours, gm).ToString();

    /// <summary>Hands a velocity on the way a drag would: as the root's heading and the speed slider's value.</summary>
    private void Launch(CelestialBody body, Double3 velocity)
    {
        body.Root.Face(body.Root.ExactPosition + velocity);
        gm.np?.Get<ArrowMesh>()?.Against = cb2 is null && baryselect != AboutBarycentre ? cb1 : null;
        body.initialvelocity = (float)Math.Min(velocity.Length() / Units.KmPerSecond, Units.LightSpeed);
        gm.sdr.ShowSpeed(body.initialvelocity);
    }

    private void DrawOrbitPath(Double3 outward)
    {
        double e = eccentricity.Value;
        Double3 major = outward / (1 + e), minor = velvector * (major.Length() * Math.Sqrt(1 - e * e));
        prediction.Enabled = true;
        prediction.SetColor(EllipseColour);
        prediction.SetWidth((float)outward.Length());
        prediction.Count = EllipsePoints;
        for (int i = 0; i < EllipsePoints; i++)
            prediction.Points[i] = CalculateOrbitPoint(Math.Tau * i / (EllipsePoints - 1));

        // Equal steps of the eccentric anomaly crowd the points into the two tight bends.
        Double3 CalculateOrbitPoint(double anomaly)
        {
            (double sin, double cos) = Math.SinCos(anomaly);
            return centralbody.ExactPosition + major * (cos + e) + minor * sin;
        }
    }
}
