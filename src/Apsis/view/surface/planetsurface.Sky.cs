namespace Apsis;

public sealed partial class planetsurface
{
    /// <summary>
    /// Below this field of view the labels fade, but for those within a share of it from the middle, which grow.
    /// </summary>
    private const float labelzoomfov = 10, labelzoomhoek = 0.7f, labelzoomgrootte = 1.6f;

    /// <summary>Below this field of view, air is not drawn round bodies farther off than this many scene units.</summary>
    private const float verrekijkerfov = 8, verrekijkerafstand = 200;

    /// <summary>
    /// How far the clouds are lifted above the place of arrival, and the lightning above them, in the body's units.
    /// </summary>
    private const float CloudLift = 0.01f, LightningLift = 0.005f;

    /// <summary>In radians: the radius from which a small body is worth naming.</summary>
    private const float LeastNamedSize = 2e-5f;

    /// <summary>In km: smaller planets are not named by day.</summary>
    private const float DwarfRadius = 2000;

    private const float TintSeconds = 1, ClearingSeconds = 0.5f;

    /// <summary>Whether the star is eclipsed at the camera.</summary>
    public bool eclipse;

    /// <summary>The scale of the clouds and the radius of the lightning before they were lifted.</summary>
    private (Vector3? Clouds, float? Lightning) weather;

    private AtmosphereColors? AirColors => cb.atmocomp?.Object.Get<AtmosphereColors>();

    private LightningSpawner? Lightning => cb.atmocomp?.Object.Get<LightningSpawner>();

    /// <summary>A narrow lens shows a name nearer its body.</summary>
    protected override float NameDrop => LabelDrop * LensShare;

    private float LensShare => MathF.Min(fov / UsualFieldOfView, 1);

    protected override void Meet(CelestialBody body, float distance, (bool Body, bool Name) hidden)
    {
        body.atmocomp?.Enabled = !body.outofrange && (fov >= verrekijkerfov || distance <= verrekijkerafstand);

        var label = body.label;
        var toBody = (Vector3)(body.Root.ExactPosition - Object.ExactPosition).Direction;
        bool sighted = fov < labelzoomfov && Vector3.Angle(Object.Forward, toBody) < fov * labelzoomhoek;
        float zoom = LensShare;
        body.rootcollider.Radius = volgaarde.PickRadius(body, hidden.Body ? 0 : distance * zoom);
        label.Object.On = (sighted || (label.Object.On && DeservesName(body, distance))) && !hidden.Name;
        label.Object.LocalScale *= zoom * (sighted ? labelzoomgrootte : 1);

        // What looks largest keeps its name, and a star makes up for its size by its light.
        label.Importance = body.radius / distance * (body.luminosity > 0 ? 100 : 1);
        label.Shade = 0;
        label.Opacity = sighted ? 1 : MathF.Min(fov / labelzoomfov, 1);
    }

    /// <summary>
    /// Specks are named only in the binoculars, and a daylit sky keeps little but the planets and its own star.
    /// </summary>
    private bool DeservesName(CelestialBody body, float distance)
    {
        if (body == gm.Selected || (body.Root.Tag != Tags.Galaxy && body.radius / Units.Km > distance * LeastNamedSize))
            return true;
        bool daylit = cb.atmosfeer && !eclipse && gm.eclipsechecker.IsDaytime();
        return daylit ? body.Root.Tag == Tags.Planet && body.radius > DwarfRadius : !Tags.IsMinor(body.Root.Tag);
    }

    /// <summary>
    /// Mountains reach through the clouds as they are seen from space; to one standing there they must be overhead.
    /// </summary>
    private void RaiseWeather()
    {
        float ceiling = (float)(Footing.Of(cb).RadiusAt(direction) * Lift) + CloudLift;
        weather = (cb.wolkenobject?.LocalScale, Lightning?.Radius);
        cb.wolkenobject?.LocalScale = new Vector3(ceiling);
        Lightning?.Radius = ceiling + LightningLift;
        cb.atmocomp?.Middle = 0.1f - cb.atmocomp.OuterFog;
    }

    private void TintSky()
    {
        float change = Clock.RealDelta / (eclipse ? TintSeconds : -ClearingSeconds);
        if (AirColors is { } colors)
            colors.Eclipse = Maths.Clamp01(colors.Eclipse + change);
    }

    private void RestoreSky()
    {
        if (weather.Clouds is { } scale)
            cb.wolkenobject?.LocalScale = scale;
        if (weather.Lightning is { } reach)
            Lightning?.Radius = reach;
        cb.atmocomp?.Middle = 1;
        AirColors?.Eclipse = 0;
        eclipse = false;
        foreach (var body in gm.bodies)
        {
            (body.label.Opacity, body.label.Shade, body.label.Importance) = (1, 1, body.mass);
            body.atmocomp?.Enabled = !body.outofrange;
        }
    }
}
