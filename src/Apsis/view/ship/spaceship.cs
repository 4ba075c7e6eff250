namespace Apsis;

/// <summary>
/// The ship view. The user looks round from a seat on the ship or, in aim mode, turns it and works its drive in the lower half
/// of the window while the upper half shows from afar where that leads.
/// </summary>
public sealed class spaceship : RidingView
{
    /// <summary>
    /// The strongest thrust either way, in scene units per time unit squared: over three times the Sun's pull at Earth.
    /// </summary>
    public const float FullDrive = 5;

    /// <summary>The least setting with which the drive leaves zero.</summary>
    private const float LeastDrive = 0.1f;

    private const float OverviewHeight = 100_000;

    /// <summary>Whether aim mode is on.</summary>
    public bool richt;

    /// <summary>Yaw and pitch of the ship in aim mode, in degrees.</summary>
    public float xDegricht, yDegricht;

    /// <summary>The drive's slider, and its value after the last change.</summary>
    public Slider drive = null!;

    public float prevdrive;

    /// <summary>The button that switches aim mode on again, whatever is selected.</summary>
    public Button richtknop = null!;

    /// <summary>The controls of aim mode.</summary>
    public SceneObject richtpanel = null!;

    /// <summary>Its copies of the clock's speed and pace lines, and the ship's own speed.</summary>
    public Label tijdtekst = null!, tempotekst = null!, speedtekst = null!;

    public Camera overviewcamera = null!;

    private ReadingText speedText = new();

    /// <summary>A panel never puts the ship view aside.</summary>
    public override string Mode => Modes.NoView;

    /// <summary>Whether the pointer, with every finger of it, is in the half that shows the overview.</summary>
    public static bool PointerInOverview =>
        Input.Pointer.Y >= Screen.Height / 2f
        && (Input.Touches is not [_, var second] || second.Position.Y >= Screen.Height / 2f);

    /// <summary>Takes a seat, given in the ship's own units.</summary>
    public void Board(CelestialBody ship, Vector3 seat)
    {
        (ship.SurfaceAnchor.LocalPosition, ship.SurfaceAnchor.LocalRotation) = (seat, Quaternion.Identity);
        Take(ship, ship.SurfaceAnchor, gm.lsaboard);
        gamemanager.SetGameLayerRecursive(ship.Object, Layers.Ship);
        gm.selectcamera.NearClip = radius / 1e8f;

        // The prediction draws the paths around the body being placed.
        gm.nz = target;
        xDeg = yDeg = 0;
        drive.SetSilently((float)Double3.Dot(ship.spaceshipthrust, ship.Object.Forward));
        prevdrive = drive.Value;
        speedText = new ReadingText(before: gm.velocity);
        Update();
    }

    /// <summary>Switches aim mode on or off. Steering needs gravity mode, which stays.</summary>
    public void richtaan()
    {
        richt = richtpanel.On = !richt;
        gm.ui.On = !richt;
        if (richt)
            TakeHelm();
        else
            ClearPredictions();

        overviewcamera.Object.On = richt;
        gm.selectcamera.Viewport = new Rect(0, 0, 1, richt ? 0.5f : 1);
        foreach (var text in Scene.FindAll<ditiseenoverviewtext>(includeOff: true))
            text.Object.On = richt;
        gm.ShowViewControls();
    }

    /// <summary>The drive stops at zero before it changes direction, and takes a deliberate move to leave it.</summary>
    public void drivechange()
    {
        if (prevdrive * drive.Value < 0 || (prevdrive == 0 && MathF.Abs(drive.Value) < LeastDrive))
            drive.SetSilently(0);
        prevdrive = drive.Value;
    }

    public override void Update()
    {
        if (richt)
            Steer();
        else
            LookRound();
        ApplyLook();
        gm.ps.ShowFieldOfView();
        SweepBodies();
    }

    public override void Release()
    {
        if (richt)
            richtaan();
        base.Release();
        gamemanager.SetGameLayerRecursive(cb.Object, Layers.Default);
        gm.nz = null;
    }

    protected override bool StandsInTheWay => false;

    protected override void Meet(CelestialBody body, float distance, (bool Body, bool Name) hidden)
    {
        if (!richt)
            body.tr.SetWidth(distance / 2500);
    }

    private void TakeHelm()
    {
        gm.EnterGravity();
        gm.tijd2.setdt();
        (yDegricht, xDegricht) = (cb.Object.Rotation.EulerAngles.X, cb.Object.Rotation.EulerAngles.Y);
        overviewcamera.Object.ExactPosition = Object.ExactPosition + new Double3(0, OverviewHeight, 0);
        gm.va2.target = target;
    }

    private void ClearPredictions()
    {
        foreach (var line in gm.va.lr.Where(line => line.Object.Name.Contains(ObjectNames.Prediction)).ToArray())
            (line.Count, line.Enabled) = (0, false);
    }

    private void LookRound()
    {
        var turn = Gestures.Turn * TurnSpeed;
        (xDeg, yDeg) = (xDeg + turn.X, yDeg - turn.Y);
        float dolly = (Input.Wheel / 500 + Gestures.Pinch / 5_000_000) * zoomRate * radius;
        if (dolly != 0)
            Object.ExactPosition += Object.Rotation * new Double3(0, 0, dolly / Runtime.FramesPerSecond / 5);
    }

    private void Steer()
    {
        var turn = PointerInOverview ? default : Gestures.Turn * TurnSpeed;
        yDegricht = Maths.Wrap(yDegricht - turn.Y, 360);
        bool upsideDown = yDegricht is > 90 and < 270;
        xDegricht += upsideDown ? -turn.X : turn.X;
        cb.Object.Rotation = Quaternion.Euler(yDegricht, xDegricht, 0);

        cb.spaceshipthrust = (Double3)cb.Object.Forward * drive.Value;
        speedtekst.Text = speedText.Of(Reading.Speed(cb.currentvelocity.Length()));
        tijdtekst.Text = gm.tijd2.text.Text;
        tempotekst.Text = gm.tijd2.pace.Text;
        gm.berekentraject();
    }
}
