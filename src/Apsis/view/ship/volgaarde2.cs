namespace Apsis;

/// <summary>
/// The overview camera of aim mode: it circles the ship from afar, and takes the pointer in the upper half of the window.
/// </summary>
public sealed class volgaarde2 : Component
{
    private const float maxDistance = 1.6e12f;

    public gamemanager gm = null!;

    /// <summary>The root of the ship.</summary>
    public SceneObject target = null!;

    /// <summary>Yaw and pitch in degrees; it starts looking straight down.</summary>
    public float xDeg, yDeg = 90;

    /// <summary>The present and the wanted distance from the ship, in scene units.</summary>
    public float currentDistance, desiredDistance = 6000;

    /// <summary>The distance from the ship's hull in astronomical units.</summary>
    public float afst;

    /// <summary>The distance to the nearest body, in scene units.</summary>
    public float dichtste;

    /// <summary>The distance read-out.</summary>
    public Label afstandtekst = null!;

    private readonly ReadingText distanceText = new();

    /// <summary>The ship view draws the predicted paths first; this gives them their widths.</summary>
    public override int Order => StartOrder.RidingViews + 1;

    protected override void OnSwitchedOn()
    {
        currentDistance = (float)Double3.Distance(Object.ExactPosition, target.ExactPosition);
        Object.Rotation = Quaternion.Euler(yDeg, xDeg, 0);
    }

    protected override void OnFrame()
    {
        float radius = gm.sps.radius / Units.Km;
        if (spaceship.PointerInOverview)
            TakeInput();
        desiredDistance = Maths.Clamp(desiredDistance, 2.4f * radius / RidingView.factor, maxDistance);
        currentDistance += (desiredDistance - currentDistance) * volgaarde.Smoothing;
        Object.Rotation = Quaternion.Slerp(Object.Rotation, Quaternion.Euler(yDeg, xDeg, 0), volgaarde.Smoothing);
        Object.ExactPosition = target.ExactPosition - Object.Rotation * new Double3(0, 0, currentDistance);

        afst = (currentDistance - radius) / Units.Au;
        afstandtekst.Text = distanceText.Of(Reading.Distance(afst));
        SweepBodies();
        SetStrokeWidths();
    }

    private void TakeInput()
    {
        desiredDistance *= Gestures.Zoom;
        var turn = Gestures.Turn * RidingView.TurnSpeed;
        (xDeg, yDeg) = (xDeg + turn.X, Maths.Clamp(yDeg - turn.Y, -90, 90));
    }

    private void SweepBodies()
    {
        dichtste = float.MaxValue;
        foreach (var body in gm.bodies)
        {
            float distance = (float)Double3.Distance(Object.ExactPosition, body.Root.ExactPosition);
            dichtste = MathF.Min(dichtste, distance);
            if (body.Root.FindBelow<ditiseenoverviewtext>(includeOff: true)?.Object.Get<WorldLabel>() is not { } label)
                continue;

            // The ship's name gives way to no other, and the picture is only half as high as the window.
            bool ship = body.Root == target;
            (label.Importance, label.Color) = ship ? (float.MaxValue, Theme.Accent) : (body.mass, body.label.Color);
            body.vis = label.Object.On = volgaarde.PlaceLabel(label, body, distance, RidingView.factor, Object.Rotation) || ship;
            label.Object.LocalScale *= 1.5f;
        }
    }

    private void SetStrokeWidths()
    {
        foreach (var trail in gm.va.tr)
        {
            trail.Emitting = true;
            trail.SetWidth(Maths.Clamp(dichtste / volgaarde.TrailThinness(trail), 1e-7f, 500));
        }

        foreach (var line in gm.va.lr)
        {
            if (line.Enabled && line.Object.Name.Contains(ObjectNames.Prediction))
                line.SetWidth(dichtste / (line.Object.Root == target ? 100 : 200));
        }
    }
}
