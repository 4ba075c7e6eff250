namespace Apsis;

/// <summary>The camera of the start menu: it flies in to the menu's Earth and lets the user turn around it.</summary>
public sealed class orbit4 : Component
{
    private const float MenuTimeScale = 1 / 32f, FlyInSeconds = 0.25f, TurnSpeed = 8, maxDistance = 2;

    private static readonly string[] Showpieces = [ObjectNames.Earth, "Mimas", "Enceladus", "Pluto"];

    /// <summary>Brings the heart of the Milky Way round behind the menu's Earth.</summary>
    private static readonly Quaternion Backdrop =
        Quaternion.Euler(0, -84, 0) * Quaternion.Euler(-5, 12, -65) * Quaternion.Euler(0, -183, 0);

    public gamemanager gm = null!;

    /// <summary>The menu's main page, its start page and its options page.</summary>
    public SceneObject menupanel = null!, startmenupanel = null!, optionsmenupanel = null!;

    /// <summary>The root of the body that the camera circles.</summary>
    public SceneObject target = null!;

    /// <summary>The bodies that the scene had when the menu hid them.</summary>
    public CelestialBody[] bodies = [];

    /// <summary>The wanted yaw and pitch in degrees.</summary>
    public float xDeg = -84, yDeg = 3;

    /// <summary>The present and the wanted distance in scene units.</summary>
    public float currentDistance = 1000, desiredDistance = 0.4f;

    /// <summary>The target's radius in Earth radii; the distances are scaled by it.</summary>
    private float size = 1;

    private float t;
    private bool runonce, gearriveerd;

    public override int Order => StartOrder.MenuCamera;

    /// <summary>Swaps the menu's backdrop and camera for the controls and the follow camera.</summary>
    public void HandOver()
    {
        menupanel.On = startmenupanel.On = optionsmenupanel.On = false;
        gm.menuearth.On = gm.menurg.On = false;
        gm.ui.On = gm.canvas2.On = true;
        Enabled = false;
        Object.Position = new Vector3(20_000, 25_000, 50_000);
        Object.Rotation = Quaternion.Euler(47, 0, 0);
        gm.va.Enabled = true;
    }

    /// <summary>Goes to another world, picked at random, and looks at it from its day side.</summary>
    public void nieuweplaneet()
    {
        var others = Array.FindAll(Showpieces, name => name != target.Name);
        target.On = false;
        target = gm.Linked(others[Rng.Range(0, others.Length)]);
        target.On = true;
        size = target.FindBelow<CelestialBody>()!.radius / gm.menuearth.FindBelow<CelestialBody>(includeOff: true)!.radius;
        gm.menurg.On = false;
        xDeg = Quaternion.Facing((Vector3)(target.ExactPosition - gm.sun.ExactPosition)).EulerAngles.Y - 50;
        currentDistance = maxDistance;
    }

    protected override void OnStart()
    {
        target = gm.menuearth;
        if (gamemanager.startjaar.datum > DateTime.MinValue || gamemanager.startjaar.SavePending)
            HandOver();
        else
            (gm.ui.On, menupanel.On) = (false, true);
    }

    protected override void OnFrame()
    {
        if (!runonce)
            ClearStage();

        // A long lens lets the Earth fill the window beside the menu.
        gm.selectcamera.FieldOfView = Screen.IsPortrait ? 50 : 27;
        ReadPointer();
        Ease();
        var aside = Screen.IsPortrait ? new Double3(0, 0.19, 1) : new Double3(0.1, 0, 1);
        Object.ExactPosition = target.ExactPosition - Object.Rotation * aside * (currentDistance * size);
    }

    protected override void OnSwitchedOff() =>
        (gm.selectcamera.FieldOfView, RenderSettings.SkyTurn) = (Camera.UsualFieldOfView, Quaternion.Identity);

    private void ClearStage()
    {
        runonce = true;
        RenderSettings.SkyTurn = Backdrop;
        gm.SetTimeScale(gm.OffersTutorial ? 0 : MenuTimeScale);
        bodies = gm.bodies;
        foreach (var body in bodies)
        {
            body.Root.On = body.Root.Name is ObjectNames.MenuEarth or ObjectNames.MenuStar or ObjectNames.Sun;
            body.label.Object.On = body.tr.Object.On = false;
        }
    }

    private void ReadPointer()
    {
        float closest = Screen.IsPortrait ? 0.18f : 0.12f;
        desiredDistance = Maths.Clamp(desiredDistance * (1 + Gestures.Pinch * 0.0025f - Input.Wheel), closest, maxDistance);
        var turn = Gestures.Turn * TurnSpeed;
        xDeg += turn.X;
        yDeg = Maths.Clamp(yDeg - turn.Y, -90, 90);
    }

    private void Ease()
    {
        gearriveerd |= currentDistance <= 1;
        t = gearriveerd ? Clock.RealDelta * 30 : t + Clock.RealDelta / FlyInSeconds;
        Object.Rotation = Quaternion.Slerp(Object.Rotation, Quaternion.Euler(yDeg, xDeg, 0), Maths.Clamp01(t));
        currentDistance = Maths.Lerp(currentDistance, desiredDistance, t);
    }
}
