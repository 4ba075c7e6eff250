namespace Apsis;

/// <summary>The low-orbit view: the camera circles close above a body at the orbital speed of its altitude.</summary>
public sealed class planetorbit : RidingView
{
    /// <summary>Distances from the centre, in body radii: at the start, the least, the most, and that of altitude zero.</summary>
    private const float FirstHeight = 1.2f, Lowest = 1.06f, Highest = 6, SeaLevel = 1.02f;

    private const float FirstPitch = 50;

    /// <summary>Seconds of flight in one second of scaled time.</summary>
    private const double FlightSeconds = Units.HoursPerTimeUnit * 360;

    /// <summary>The gravitational constant times one Earth mass, in km³/s².</summary>
    private const double EarthPull = 6.6743e-20 * Units.ShownEarthKg;

    /// <summary>The body radii that one unit of the wheel's axis, and one pixel of a pinch, climb in the lowest orbits.</summary>
    private const float WheelClimb = 0.2f, PinchClimb = 0.006f;

    /// <summary>The orbit anchor.</summary>
    public SceneObject rocketloc = null!;

    /// <summary>The read-out of altitude and speed.</summary>
    public Label afstandtekst = null!;

    /// <summary>The anchor's distance from the body's centre, in scene units.</summary>
    public double height;

    /// <summary>The speed of a circular orbit at this height, in km/s.</summary>
    public double orbitspeed;

    private (double Altitude, double Speed) shown;

    public override string Mode => Modes.LowOrbit;

    /// <summary>Starts above the point where the brightest star stands overhead, heading the way the planets go round.</summary>
    public void Enter(CelestialBody body)
    {
        rocketloc = body.Root.Child(ObjectNames.OrbitAnchor)!;
        Take(body, rocketloc, gm.lsorbiting);
        var up = (Vector3)(BrightestStar() - target.ExactPosition).Direction;
        if (up == Vector3.Zero)
            up = Vector3.Right;
        var east = Vector3.Cross(up, Vector3.Up);
        rocketloc.Rotation = Quaternion.Facing(east == Vector3.Zero ? Vector3.Forward : east, up);
        (height, xDeg, yDeg) = (FirstHeight * radius / Units.Km, 0, FirstPitch);
        CapSpeed(Clock.Scale > 0 ? Clock.Scale : gm.ot);
        Update();
    }

    /// <summary>Lets the orbit go on in the direction in which the camera looks.</summary>
    public void Realign()
    {
        rocketloc.Turn(0, xDeg, 0);
        xDeg = 0;
        ApplyLook();
    }

    public override void Update()
    {
        gm.va.trailbreedtes();
        FadeTrails(0);
        if (gm.blockall)
            return;

        Climb();
        Fly();
        gm.selectcamera.NearClip = Maths.Clamp((float)(height - radius / Units.Km) / 2, 1e-6f, 0.1f);
        var turn = Gestures.Turn * TurnSpeed;
        (xDeg, yDeg) = (xDeg + turn.X, yDeg - turn.Y);
        ApplyLook();
        ShowReadOut();
        SweepBodies();
    }

    private Double3 BrightestStar() =>
        gm.stars.Select(star => star.FindBelow<CelestialBody>()).OfType<CelestialBody>()
            .MaxBy(star => Math.Pow(star.radius, 4) / (star.Root.ExactPosition - target.ExactPosition).LengthSquared())
            ?.Root.ExactPosition ?? Double3.Zero;

    private void Climb()
    {
        double unit = radius / Units.Km, radii = height / unit;

        // The steps grow with the altitude, or the highest orbit would be hundreds of notches away.
        radii += (Gestures.Pinch * PinchClimb - Input.Wheel * WheelClimb) * Math.Max((radii - 1) / (FirstHeight - 1), 1);

        // The peaks of a lumpy rock reach far above its nominal radius.
        double peaks = Footing.Of(cb).OuterRadius / TerrainShape.BaseRadius;
        height = Maths.Clamp(radii, Math.Max(Lowest, peaks), Highest) * unit;
    }

    /// <summary>Pitching the anchor forward carries it round, since it always stands on its own up axis.</summary>
    private void Fly()
    {
        double km = height * Units.Km;
        orbitspeed = Math.Sqrt(cb.mass * EarthPull / km);

        // The frame in which the view is entered was measured before time was slowed.
        double flown = orbitspeed * MathF.Min(Clock.Delta, Clock.RealDelta * Clock.Scale) * FlightSeconds;
        rocketloc.Turn((float)(double.RadiansToDegrees(flown / km) % 360), 0, 0);
        rocketloc.ExactPosition = target.ExactPosition + rocketloc.Rotation * new Double3(0, height, 0);
    }

    private void ShowReadOut()
    {
        var now = (Altitude: height * Units.Km - radius * SeaLevel, Speed: orbitspeed);
        if (Math.Abs(now.Altitude - shown.Altitude) < 0.5 && Math.Abs(now.Speed - shown.Speed) < 0.01)
            return;
        shown = now;
        afstandtekst.Text = $"alt: {Figure.Of(now.Altitude)} km\n<size=16>orbit vel: {Figure.Of(now.Speed)} km/s</size>";
    }
}
