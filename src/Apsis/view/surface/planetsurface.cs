namespace Apsis;

/// <summary>The surface view: the user stands on a body, looks about, and walks or looks through binoculars.</summary>
public sealed partial class planetsurface : RidingView
{
    public const string Move = "move", Look = "look";

    private const float minfov = 0.002f, WidestFov = 120;

    /// <summary>
    /// The view tips at most this far towards the ground or the zenith: straight up or down, a turn would only spin it.
    /// </summary>
    private const float LowestPitch = 80, HighestPitch = -80;

    /// <summary>A drag across the window's longer side turns the view this far, at the usual lens.</summary>
    private const float TurnAcrossWindow = 180;

    /// <summary>A wheel's notch is a small step on its axis; this makes it a stride, and a visible change of lens.</summary>
    private const float WheelGain = 10;

    /// <summary>What the wheel and the pinch do: "move" walks and "look" zooms.</summary>
    public string cameramode = Move;

    /// <summary>The buttons that switch to "look" and back to "move".</summary>
    public Button binoccularsknop = null!, moveknop = null!;

    /// <summary>The feature column's button for the atmosphere.</summary>
    public Button atmoknop = null!;

    /// <summary>The read-out of the field of view.</summary>
    public Label fovtekst = null!;

    /// <summary>The field of view in degrees.</summary>
    public float fov = UsualFieldOfView;

    /// <summary>The field of view to walk with again once the binoculars are put away.</summary>
    private float walkingFov = UsualFieldOfView;

    private readonly ReadingText fovText = new(withUnit: false, before: "FOV: ");

    [NotCopied]
    private readonly Foreground foreground = new();

    public override string Mode => Modes.Surface;

    /// <summary>The surface anchor, on which the walker's eye is.</summary>
    public SceneObject surfaceloc => cb.SurfaceAnchor;

    /// <summary>Comes down on a place given in the body's own frame, facing its star, and slows time.</summary>
    public void Land(CelestialBody body, Double3 place)
    {
        Enter(body, place.Direction * (Footing.Of(body).RadiusAt(place.Direction) * Lift), Vector3.Zero);
        if (gm.mainlight is { } light)
            xDeg = BearingOf(body.Object.ToWorld.InverseVector(light.Object.ExactPosition - target.ExactPosition));
        landing = true;
        CapSpeed(Clock.Scale);
        Update();
    }

    /// <summary>
    /// Puts the eye at a place given in the body's own frame, or on the ground above it, with these Euler angles.
    /// </summary>
    public void Enter(CelestialBody body, Double3 place, Vector3 look)
    {
        Take(body, body.SurfaceAnchor, gm.lsonsurface);
        (xDeg, yDeg, fov) = (look.Y, Maths.AngleBetween(0, look.X), gm.selectcamera.FieldOfView);
        StandAt(place);
        RaiseWeather();
        SetCameraMode(Move);
        Update();
    }

    public void binoccularspushed()
    {
        if (cameramode == Move)
            walkingFov = fov;
        SetCameraMode(Look);
    }

    public void movepushed()
    {
        if (cameramode == Look)
            fov = walkingFov;
        SetCameraMode(Move);
    }

    public override void Update()
    {
        if (!gm.blockall && !gm.panelatmo.On)
        {
            Zoom();
            Turn();
        }

        Walk();
        ApplyLook();
        foreground.Follow(cb, Object.ExactPosition);
        gm.selectcamera.FieldOfView = fov;
        gm.selectcamera.NearClip = height * radius / 1e7f;
        ShowFieldOfView();
        gm.va.trailbreedtes();
        FadeTrails(0);
        SweepBodies();
        TintSky();
    }

    public void ShowFieldOfView() => fovtekst.Text = fovText.Of(new Reading(gm.selectcamera.FieldOfView, ""));

    public override void Release()
    {
        base.Release();
        gm.selectcamera.FieldOfView = UsualFieldOfView;
        binoccularsknop.On = moveknop.On = false;
        RestoreSky();
        foreground.Remove();
    }

    /// <summary>
    /// How far a pixel of drag turns the view: the same share of a turn for the same share of the window, whatever its
    /// size, and less as the lens narrows.
    /// </summary>
    public static float DegreesPerPixel(float fov) =>
        TurnAcrossWindow / MathF.Max(Screen.Width, Screen.Height) * fov / UsualFieldOfView;

    private void SetCameraMode(string mode) => (cameramode, binoccularsknop.On, moveknop.On) = (mode, mode == Move, mode == Look);

    private void Zoom()
    {
        if (ControlInput.PointerOverControl)
            return;

        float wheel = Input.Wheel * WheelGain, pinch = Gestures.Pinch;
        if (cameramode == Look)
        {
            // A fast spin of the wheel must not pass through zero and land on the narrowest lens.
            fov = Maths.Clamp(fov * MathF.Max(1 + (pinch * 0.005f - wheel) * zoomRate / 90, 0.25f), minfov, WidestFov);
            return;
        }

        float byWheel = wheel > 0 ? MathF.Min(wheel, WheelGain) * 20 : wheel * 40;
        float byPinch = pinchmovespeed * (pinch > 0 ? MathF.Min(pinch, 100) * 0.015f : pinch * 0.03f);
        MoveCameraForward((byWheel + byPinch) * speed);
    }

    private void Turn()
    {
        var turn = Gestures.Turn / Gestures.TurnPerPixel * DegreesPerPixel(fov);
        xDeg += turn.X;
        yDeg = Maths.Clamp(yDeg - turn.Y, HighestPitch, LowestPitch);
    }
}
