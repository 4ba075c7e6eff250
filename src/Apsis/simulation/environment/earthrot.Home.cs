namespace Apsis;

public sealed partial class earthrot
{
    private const string LatitudeFormat = "00.00", LongitudeFormat = "000.00";
    private const float NoEarthSeconds = 10;

    /// <summary>The home location in degrees north and east; the preferences keep it under the same names.</summary>
    public float homelat, homelong;

    public SceneObject homelocpanel = null!;
    public TextField homelatinput = null!, homelonginput = null!;

    /// <summary>Earth's record, while there is an Earth to stand on.</summary>
    private CelestialBody? WholeEarth =>
        gm.earth.On && gm.earth.FindBelow<CelestialBody>() is { IsIntact: true } earth ? earth : null;

    /// <summary>The point of Earth's model, which is one unit across, at a latitude and longitude in degrees.</summary>
    public static Vector3 SurfacePoint(float latitude, float longitude)
    {
        (float sinLat, float cosLat) = MathF.SinCos(float.DegreesToRadians(latitude));
        (float sinLong, float cosLong) = MathF.SinCos(float.DegreesToRadians(longitude));
        return new Vector3(cosLat * sinLong, sinLat, -cosLat * cosLong) / 2;
    }

    /// <summary>Shows or hides the home-location panel.</summary>
    public void openhomelocpanel()
    {
        if (RequireEarth() is not null)
            homelocpanel.On = !homelocpanel.On;
    }

    public void sethomelat() => homelat = TakeTyped(homelatinput, homelat, LatitudeFormat, nameof(homelat));

    public void sethomelong() => homelong = TakeTyped(homelonginput, homelong, LongitudeFormat, nameof(homelong));

    /// <summary>Puts the camera on Earth's surface at the home location.</summary>
    public void gotocoord()
    {
        homelocpanel.On = false;
        if (RequireEarth() is not { } earth)
            return;

        gm.verlaatsurface();
        gm.va.target = gm.earth;
        gm.tekstverdwijn();
        ApproachEarth();
        gm.ps.Land(earth, SurfacePoint(homelat, homelong));
    }

    /// <summary>Sets the simulated date to the present and lets time crawl.</summary>
    public void gototime()
    {
        gm.simtijd = Clock.Now;
        gm.SetTimeScale(tijd.SlowestSpeed);
        gm.ss.cleartrails = true;
    }

    protected override void OnStart()
    {
        homelat = Preferences.GetFloat(nameof(homelat));
        homelong = Preferences.GetFloat(nameof(homelong));
        homelatinput.Text = homelat.ToString(LatitudeFormat);
        homelonginput.Text = homelong.ToString(LongitudeFormat);
    }

    /// <summary>Stores and returns the typed angle, or the present one, shown again, when the text is no finite number.</summary>
    private static float TakeTyped(TextField input, float present, string format, string preference)
    {
        if (Reading.TryParse(input.Text, out double typed) && float.IsFinite((float)typed))
            present = (float)typed;
        else
            input.Text = present.ToString(format);

        Preferences.SetFloat(preference, present);
        return present;
    }

    private CelestialBody? RequireEarth()
    {
        if (WholeEarth is null)
            gm.ShowMessage(Strings.Get("lsnoearth"), NoEarthSeconds);

        return WholeEarth;
    }

    /// <summary>Brings the follow camera down to Earth, so that leaving the surface later ends just above it.</summary>
    private void ApproachEarth()
    {
        volgaarde va = gm.va;
        va.Update();
        va.currentDistance = va.desiredDistance = va.minDistance;
        va.Update();
    }
}
