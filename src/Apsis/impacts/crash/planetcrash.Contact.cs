namespace Apsis;

public sealed partial class planetcrash
{
    private const float LongestFadeAfterAbort = 4;

    /// <summary>The radii of the victim and of the absorber at contact.</summary>
    public float straal, straal2;

    /// <summary>The greater and the smaller of the two radii, and their ratio.</summary>
    public float gstraal, kstraal, verhouding;

    /// <summary>The radius of the absorber's sea; 0 without one.</summary>
    public float searadius;

    /// <summary>The distance between the two centres.</summary>
    public float afstand;

    /// <summary>The radius of the contact circle; 0 until there has been one.</summary>
    public float snijstraal;

    /// <summary>How far the victim has sunk in, from 0 to 1.</summary>
    public float penetratie;

    /// <summary>The direction of the impact from the absorber's centre, and a tangent there, in the absorber's frame.</summary>
    public Vector3 impactdirlocal, impacttangentlocal;

    /// <summary>Whether the victim had already run into the absorber in the step that began the effect.</summary>
    private bool touched;

    /// <summary>The direction of the impact from the absorber's centre, in the scene.</summary>
    public Vector3 impactdir => parentT.Rotation * impactdirlocal;

    /// <summary>The absorber's radius now: it grows when it swallows the victim.</summary>
    private float PresentRadius => parentT.Scale.X / 2;

    private Ocean? Sea => cb.water == Flags.Yes ? cb.Root.FindBelow<Ocean>(includeOff: true) : null;

    private void MeasureBodies()
    {
        (straal, straal2) = (sphere.Scale.X / 2, PresentRadius);
        (gstraal, kstraal) = (Math.Max(straal, straal2), Math.Min(straal, straal2));
        verhouding = Math.Max(gstraal / kstraal, 1);
        searadius = Sea is { } sea ? Math.Max(straal2, 2 * straal2 * (float)sea.Radius) : 0;
    }

    /// <summary>Puts the effect on the surface where the victim came in.</summary>
    private void TouchDown()
    {
        Double3 present = cbother.currentpos - cb.currentpos;
        (Double3 Offset, Double3 Velocity)? approach = ss.Approach(cbother, cb);
        (Double3 offset, Double3 velocity) = approach ?? (present, cbother.currentvelocity - cb.currentvelocity);
        (afstand, inirelspeed, touched) = ((float)present.Length(), (float)velocity.Length(), approach != null);

        // In a long step the victim may be yet to arrive, deep in or right through: follow its path to where it touches.
        var back = new Ray(offset, -velocity);
        if (new Ball(Double3.Zero, straal + straal2).Crossing(back, out _, out double distance))
            offset = back.At(distance);
        Anchor(offset == Double3.Zero ? Vector3.Up : (Vector3)offset.Direction, straal2);

        Vector3 tangent = Vector3.Cross(impactdir, Math.Abs(impactdir.Y) < 0.99f ? Vector3.Up : Vector3.Right).Normalized;
        impacttangentlocal = Quaternion.Conjugate(parentT.Rotation) * tangent;
    }

    private void FollowContact()
    {
        if (settled)
            return;

        Double3 offset = cbother.currentpos - cb.currentpos;
        afstand = (float)offset.Length();
        penetratie = Maths.Clamp01((straal + straal2 - afstand) / Math.Max(2 * straal, 0.02f * straal2));

        // A contact is announced a substep ahead; and a victim that has come out again must not take the effect along.
        if (!sphere.Active || Double3.Dot(offset, impactdir) < 0 || (touched && penetratie == 0))
            Settle();
        else if (penetratie == 0 && Double3.Dot(offset, cbother.currentvelocity - cb.currentvelocity) < 0)
            return;
        else if (afstand > 1.2f * (straal + straal2))
            Abort();
        else if (afstand + straal <= 1.02f * straal2 || penetratie >= 1 || !TrackCircle(offset))
            Settle();
    }

    /// <summary>Moves to the circle in which the two spheres cut each other; false when they do not.</summary>
    private bool TrackCircle(Double3 offset)
    {
        double distance = offset.Length();
        double snijpunt = (distance * distance - (double)straal * straal + (double)straal2 * straal2) / (2 * distance);
        double radius = Math.Sqrt((double)straal2 * straal2 - snijpunt * snijpunt);
        if (double.IsNaN(radius))
            return false;

        snijstraal = (float)radius;
        Anchor((Vector3)offset.Direction, (float)Math.Max(snijpunt, searadius));
        ps.Shape.Radius = SplashSpread * snijstraal;
        ps3.Shape.Radius = 1.25f * snijstraal;
        return true;
    }

    private void Anchor(Vector3 direction, float distance)
    {
        plumeOffset = direction * distance;
        Object.ExactPosition = parentT.ExactPosition + plumeOffset;
        Object.Rotation = Quaternion.Between(Vector3.Up, direction);
        impactdirlocal = Quaternion.Conjugate(parentT.Rotation) * direction;
    }

    private void Settle() => (settled, settlehours, startspeed) = (true, ss.timespan, ps.StartSpeed.Max);

    private void Abort()
    {
        Settle();
        aborted = true;
        settleduration = Math.Min(settleduration, LongestFadeAfterAbort);
        ShowClouds(1);
        EndCloudBlast();
        cloudsregrown = true;
    }
}
