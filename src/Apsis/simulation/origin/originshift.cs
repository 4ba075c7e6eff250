namespace Apsis;

/// <summary>
/// The floating origin, on the camera rig: when the rig has drifted too far for single precision, the whole world is moved
/// back so that the rig stands at the origin again.
/// </summary>
public sealed class originshift : Component
{
    private const int CallsPerCheck = 20;

    /// <summary>Beyond this many units a shift clears the trails.</summary>
    private const double FarShift = 1_000_000;

    /// <summary>Beyond this many units a shift redraws the predicted paths.</summary>
    private const double RedrawShift = 1000;

    /// <summary>
    /// How far from the origin a shift may put the Sun: about a hundred light years, where a double still resolves a
    /// hundred metres.
    /// </summary>
    private const double PreciseReach = 1e10;

    /// <summary>The furthest the rig may drift in a close view and under the follow camera, in scene units.</summary>
    private const float CloseLimit = 50, FollowLimit = 50_000;

    public gamemanager gm = null!;

    private readonly List<SceneObject> roots = [];
    private int counter;

    public override StepStage Stage => StepStage.Origin;

    /// <summary>Runs each physics step, or each frame while paused; every twentieth call looks at the distance.</summary>
    public void Check()
    {
        if (gm.zwaarste is null || gm.panelorbithelper.Active || gm.bodyplacement.Active || ++counter < CallsPerCheck)
            return;

        counter = 0;
        Double3 rig = Object.Root.ExactPosition;
        if (rig.Length() > AllowedDrift(rig) && KeepsOrbitsPrecise(rig))
            shift(rig);
    }

    /// <summary>Moves the world by minus the offset.</summary>
    public void shift(Double3 offset)
    {
        if (!offset.IsFinite)
            return;

        ShiftRoots(offset);
        gm.MoveBarycentres(-offset);
        gm.ss.ShiftPublished(offset);
        ShiftTrails(offset);
        OriginShiftRegistry.Shift(offset);
        if (gm.nz != null)
            ShiftPredictions(offset);
    }

    protected override void OnStep() => Check();

    /// <summary>
    /// Under gravity a body's double is the only record of where it is: moved out to a galaxy, the solar system would
    /// keep too few digits for its moons, which would fall into their planets. On rails it would be laid out there, and
    /// wrecked as soon as an edit let gravity take over. The view then travels alone, as it is drawn from doubles.
    /// A system built from nothing has no Sun to hold, and goes wherever the view goes.
    /// </summary>
    private bool KeepsOrbitsPrecise(Double3 offset)
    {
        if (!gm.sun.Active)
            return true;

        Double3 home = gm.sun.Root.ExactPosition;
        double after = (home - offset).Length();
        return after < PreciseReach || after < home.Length();
    }

    private double AllowedDrift(Double3 rig)
    {
        const double MenuLimit = 10;
        if (gm.o4.Enabled)
            return (gm.o4.target.Root.ExactPosition - rig).Length() < MenuLimit ? MenuLimit : double.PositiveInfinity;

        if (gm.Riding is { } view)
            return view == gm.po ? Math.Min(view.radius / 40, CloseLimit) : DriftOnBody(view == gm.ps ? gm.ps.height : 0);

        float radius = gm.va.dichtstebody?.FindBelow<CelestialBody>()?.radius ?? 0;
        return Math.Min(1000 * Math.Max(gm.va.dichtste, radius * 1e-6), FollowLimit) * Math.Max(Clock.Scale, 1);
    }

    /// <summary>For a rig that rides a surface or a ship: the higher the eye, the more is allowed.</summary>
    private double DriftOnBody(float height)
    {
        SceneObject ridden = Object.Root;
        if (gm.centertarget == ridden || ridden.FindBelow<CelestialBody>() is not { } body)
            return double.PositiveInfinity;

        float easing = 9800 * Maths.Clamp01(body.radius * Math.Min(height, 0.01f) / 100 - 0.1f);
        return Math.Min(body.radius / (10_000 - easing), CloseLimit);
    }

    private void ShiftRoots(Double3 offset)
    {
        roots.Clear();
        Scene.CollectRoots(roots, includeOff: true);
        foreach (SceneObject root in roots)
        {
            root.ExactPosition -= offset;

            // Also bodies that are off: the rails are laid out from the Sun even while the menu hides it.
            root.FindBelow<CelestialBody>()?.currentpos -= offset;
        }
    }

    private void ShiftTrails(Double3 offset)
    {
        bool far = offset.Length() > FarShift;
        gm.va.verreshift |= far;
        foreach (TrailRenderer trail in Scene.Running<TrailRenderer>())
        {
            if (far)
                trail.Clear();
            else
                trail.Shift(-offset);
        }

        foreach (TrailRendererSmooth wake in Scene.Running<TrailRendererSmooth>())
            wake.Shift(offset);
    }

    private void ShiftPredictions(Double3 offset)
    {
        foreach (LineRenderer line in Scene.Running<LineRenderer>())
        {
            if (line.Object.Name.Contains(ObjectNames.Prediction))
                line.Shift(-offset);
        }

        if (offset.Length() > RedrawShift)
            gm.berekentraject();
    }
}
