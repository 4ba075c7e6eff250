namespace Apsis;

/// <summary>The follow camera: it keeps the rig on a sphere around its target, turned by dragging and sized by zooming.</summary>
public sealed partial class volgaarde : Component
{
    public const float LandscapeFactor = 1.4f;
    public const float maxDistance = 8e13f;

    private const float TurnSpeed = 8, PitchLimit = 90;

    /// <summary>The share of the way to the wanted view that each frame covers.</summary>
    public const float Smoothing = 0.6f;

    public gamemanager gm = null!;

    /// <summary>The floating origin.</summary>
    public originshift os = null!;

    /// <summary>The followed object.</summary>
    public SceneObject target = null!;

    /// <summary>The target that <see cref="minDistance"/> was computed for; clear it to have that done again.</summary>
    public SceneObject? prevtarget;

    /// <summary>The target's record.</summary>
    public CelestialBody? targetcb;

    /// <summary>The screen factor: 1 in portrait, 1.4 in landscape.</summary>
    public float factor = 1;

    /// <summary>Yaw and pitch in degrees.</summary>
    public float xDeg, yDeg;

    /// <summary>The least, the present and the wanted distance from the target's centre, in scene units.</summary>
    public float minDistance = 1e-8f, currentDistance, desiredDistance = 6000;

    /// <summary>The rotation last given to the rig.</summary>
    public Quaternion rotation = Quaternion.Identity;

    /// <summary>The target's radius in km.</summary>
    public float radius;

    /// <summary>The distance from the target's surface in astronomical units.</summary>
    public float afst;

    /// <summary>The distance read-out.</summary>
    public Label afstandtekst = null!;

    /// <summary>Whether trails are held off until the zoom has settled after a far origin shift.</summary>
    public bool verreshift;

    private readonly ReadingText distanceText = new();

    public override int Order => StartOrder.FollowCamera;

    /// <summary>The smallest distance at which the camera stays clear of a body.</summary>
    public static float MinimumDistance(CelestialBody? body, float factor)
    {
        if (body == null)
            return 1e-4f;

        bool star = body.Root.Tag == Tags.Star;
        float distance = factor * (body.radius > 0 ? body.radius / Units.KmPerScale * 1.1f : 16.68f) / 2.08f;
        if (star || IsMartianMoon(body))
            distance *= 2;
        if (body.IsBlackHole)
            distance = body.radius / 90_000;
        if (body.IsShip)
            distance *= 0.5f;
        if (body.radius < 200 && !star)
            distance *= 1.4f;
        return MathF.Max(distance, 2e-6f);
    }

    /// <summary>Takes a new target from where the camera is, so that the distance does not jump.</summary>
    public void Follow(SceneObject root)
    {
        target = root;
        currentDistance = DistanceTo(root);
    }

    /// <summary>Puts the camera at a distance, yaw and pitch without easing there.</summary>
    public void JumpTo(float distance, float yaw, float pitch)
    {
        (currentDistance, desiredDistance, xDeg, yDeg) = (distance, distance, yaw, pitch);
        Object.Rotation = rotation = Quaternion.Euler(pitch, yaw, 0);
        Place();
    }

    /// <summary>One frame's work; others call it when the view must be right before the next frame.</summary>
    public void Update()
    {
        // No physics step drives the floating origin while time stands still.
        if (Clock.StandsStill)
            os.Check();
        if (gm.kiesricht || Object.Parent != null)
            return;

        MeetTarget();
        Zoom();
        Turn();
        Ease();
        StepAside();
        Place();
        ShowDistance();
        SweepBodies();
        trailbreedtes();
        FadeTrails();
        SetLineWidths();
    }

    /// <summary>Puts the rig where its rotation and distance say.</summary>
    public void Place() =>
        Object.ExactPosition = target.ExactPosition - rotation * new Double3(sidestep.X, sidestep.Y, 1) * currentDistance;

    protected override void OnSwitchedOn() => currentDistance = DistanceTo(target) / new Vector3(sidestep, 1).Length();

    protected override void OnStart()
    {
        rotation = Object.Rotation;
        (xDeg, yDeg) = (rotation.EulerAngles.Y, Maths.AngleBetween(0, rotation.EulerAngles.X));
        currentDistance = DistanceTo(target);
        if (gamemanager.startjaar.SavePending)
            gm.LoadFile(gamemanager.startjaar.savetoload!);
        TakeEventCamera();
    }

    protected override void OnFrame() => Update();

    /// <summary>These two are so lumpy that their surface reaches well beyond their mean radius.</summary>
    private static bool IsMartianMoon(CelestialBody body) => body.Root.Name is "Phobos" or "Deimos";

    private float DistanceTo(SceneObject other) => (float)Double3.Distance(Object.ExactPosition, other.ExactPosition);

    private void TakeEventCamera()
    {
        string? name = gamemanager.startjaar.eventtarget;
        gamemanager.startjaar.eventtarget = null;
        if (string.IsNullOrEmpty(name) || Scene.FindNamed(name)?.FindBelow<CelestialBody>() is not { } body)
            return;

        target = body.Root;
        gm.ShowFollowing(body);
        gm.SetTimeScale(gamemanager.startjaar.eventts);
        (xDeg, yDeg) = (gamemanager.startjaar.eventxdeg, gamemanager.startjaar.eventydeg);
        desiredDistance = gamemanager.startjaar.eventdist;
    }

    private void MeetTarget()
    {
        if (target == prevtarget)
            return;
        prevtarget = target;
        targetcb = target.FindBelow<CelestialBody>();
        minDistance = MinimumDistance(targetcb, factor);
        currentDistance = MathF.Max(currentDistance, minDistance);
    }

    private void Zoom() => desiredDistance = Maths.Clamp(desiredDistance * Gestures.Zoom, minDistance, maxDistance);

    private void Turn()
    {
        float closeness = target.Name == ObjectNames.Earth ? Maths.Clamp01((0.5f - currentDistance) / 0.43f) : 0;
        var turn = Gestures.Turn * (TurnSpeed - 6 * closeness);
        xDeg += turn.X;
        yDeg = Maths.Clamp(yDeg - turn.Y, -PitchLimit, PitchLimit);
    }

    private void Ease()
    {
        Object.Rotation = rotation = Quaternion.Slerp(Object.Rotation, Quaternion.Euler(yDeg, xDeg, 0), Smoothing);
        currentDistance += (desiredDistance - currentDistance) * Smoothing;
        if (desiredDistance / currentDistance > 0.9f)
            verreshift = false;

        // Until the first steps have put the bodies in place, their trails would record the jump.
        verreshift |= gm.ss.counter <= 4;
    }

    private void ShowDistance()
    {
        radius = targetcb?.radius ?? target.Root.LocalScale.X * 1000;
        // A ship's radius encloses its model, which the camera may come inside.
        afst = Math.Max(currentDistance - radius / Units.Km, 0) / Units.Au;
        afstandtekst.Text = distanceText.Of(Reading.Distance(afst));
    }
}
