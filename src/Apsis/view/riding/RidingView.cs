namespace Apsis;

/// <summary>
/// A view in which the rig hangs from an anchor on a body and travels with it. A panel may switch it off for a while;
/// it keeps the rig, and all it has changed, until <see cref="Release"/>.
/// </summary>
public abstract class RidingView : Component
{
    /// <summary>Degrees of turn for each unit of drag, and the strength of the zoom.</summary>
    public const float TurnSpeed = 8, zoomRate = 15;

    public const float UsualFieldOfView = 60;

    /// <summary>How far a name hangs under its body at the usual lens, in radians.</summary>
    protected const float LabelDrop = 0.04f;

    /// <summary>At this speed a low orbit takes about a minute, and a day on Earth twelve.</summary>
    private const float FastestSpeed = 1f / 128;

    public gamemanager gm = null!;

    /// <summary>The record of the body that is ridden, or was last.</summary>
    public CelestialBody cb = null!;

    /// <summary>Yaw and pitch of the camera on its anchor, in degrees.</summary>
    public float xDeg, yDeg;

    private readonly List<LineRenderer> hiddenLines = [];

    /// <summary>The screen factor: 1 in portrait, 1.8 in landscape.</summary>
    public static float factor => Screen.IsPortrait ? 1 : 1.8f;

    /// <summary>The root of the body.</summary>
    public SceneObject target => cb.Root;

    /// <summary>The body's radius in km.</summary>
    public float radius => cb.radius;

    /// <summary>Labels are placed for the frame's last word on where the bodies are and how they are turned.</summary>
    public override int Order => StartOrder.RidingViews;

    /// <summary>The value of <see cref="gamemanager.mode"/> that stands for this view.</summary>
    public abstract string Mode { get; }

    /// <summary>One frame's work; it also runs as the view is entered, so that the first picture is right.</summary>
    public abstract void Update();

    /// <summary>Ends the view and sets the rig free where it is.</summary>
    public virtual void Release()
    {
        Enabled = false;
        gm.Riding = null;
        Object.SetParent(null);
        Object.LocalScale = Vector3.One;
        foreach (var line in hiddenLines)
            line.Enabled = true;
        hiddenLines.Clear();
        FadeTrails(1);
    }

    protected override void OnFrame() => Update();

    /// <summary>Takes the rig from whichever view has it, and hangs it from an anchor of the body.</summary>
    protected void Take(CelestialBody body, SceneObject anchor, LocalText caption)
    {
        gm.Riding?.Release();
        (cb, gm.Riding, gm.mode) = (body, this, Mode);
        gm.va.Enabled = false;
        gm.va.target = gm.va.dichtstebody = gm.dichtstebody = gm.dichtsteplaneet = target;
        gm.dichtste = 3 * radius / Units.Km;
        Object.SetParent(anchor, keepWorld: false);
        Object.LocalPosition = Vector3.Zero;
        HideLines();
        body.Review();
        gm.ShowView(caption, body);
        Enabled = true;
        gm.ShowViewControls();
    }

    /// <summary>Lets time run at this speed, or slower where day and night would flash by.</summary>
    protected void CapSpeed(float speed)
    {
        gm.tijd2.applyspeed(MathF.Min(speed, FastestSpeed));
        gm.tijd2.setdt();
    }

    /// <summary>
    /// A trail ends in its body's centre, so from on or near the ground the ridden body's own rises from the horizon as a
    /// line through the sky, and its neighbours' streak across the view. Close by, the follow view fades them all out as well.
    /// </summary>
    protected void FadeTrails(float opacity)
    {
        foreach (var trail in gm.va.tr)
            trail.Opacity = opacity;
    }

    protected void ApplyLook() => Object.LocalRotation = Quaternion.Euler(yDeg, xDeg, 0);

    /// <summary>
    /// Sizes every body's pick collider and label for the camera, and names the body that dominates. What the ridden
    /// world hides cannot be picked, and neither can a name be read that it hides.
    /// </summary>
    protected void SweepBodies()
    {
        var (eye, ground, down) = (Object.ExactPosition, Footing.Of(cb), -(Double3)Object.Up * NameDrop);
        double strongest = -1;
        gm.zwaarste = null;
        foreach (var body in gm.bodies)
        {
            float distance = (float)Double3.Distance(eye, body.Root.ExactPosition);
            if ((body.zichtbaar || body == cb) && body.mass / (double)distance > strongest)
                (strongest, gm.zwaarste) = (body.mass / (double)distance, body.Root);

            var toBody = (body.Root.ExactPosition - eye).Direction;
            var hidden = StandsInTheWay ? (Body: ground.Hides(eye, toBody), Name: ground.Hides(eye, toBody + down)) : default;
            body.rootcollider.Radius = volgaarde.PickRadius(body, hidden.Body && body != cb ? 0 : distance);
            body.label.Object.On = volgaarde.PlaceLabel(body.label, body, distance, factor, Object.Rotation) && !hidden.Name;
            Meet(body, distance, hidden);
        }

        cb.label.Object.On = false;
    }

    /// <summary>Whether the ridden body hides what lies beyond it, as a world does; a ship seen from aboard does not.</summary>
    protected virtual bool StandsInTheWay => true;

    /// <summary>How far under its body a name is seen, in radians.</summary>
    protected virtual float NameDrop => LabelDrop;

    /// <summary>
    /// What this view does besides for each body, given its distance in scene units and whether the ridden world hides
    /// the body and its name.
    /// </summary>
    protected virtual void Meet(CelestialBody body, float distance, (bool Body, bool Name) hidden) { }

    private void HideLines()
    {
        hiddenLines.AddRange(gm.va.lr.Where(line => line.Enabled && line.Object.Name.Contains(ObjectNames.Prediction)));
        hiddenLines.ForEach(line => line.Enabled = false);
    }
}
