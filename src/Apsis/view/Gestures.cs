namespace Apsis;

/// <summary>What the pointer asks of a camera in this frame, whether it is a mouse or fingers.</summary>
public static class Gestures
{
    /// <summary>What a pixel of drag adds to <see cref="Turn"/>.</summary>
    public const float TurnPerPixel = 0.02f;

    /// <summary>The drag in degrees for each unit of a camera's turning speed, y up; none over a control.</summary>
    public static Vector2 Turn
    {
        get
        {
            if (!Input.Held || ControlInput.PointerOverControl)
                return default;
            if (Input.MousePresent)
                return Input.Drag / Input.AxisPerPixel * TurnPerPixel;
            return Input.Touches is [{ Phase: TouchPhase.Moved } finger] ? finger.Delta * TurnPerPixel : default;
        }
    }

    /// <summary>The pixels by which two fingers have closed in on each other; negative when they spread.</summary>
    public static float Pinch => !Input.MousePresent && !ControlInput.Pinching && Input.Touches is [var a, var b]
        ? Vector2.Distance(a.Position - a.Delta, b.Position - b.Delta) - Vector2.Distance(a.Position, b.Position)
        : 0;

    /// <summary>The factor by which the wheel or a pinch changes the distance of a camera that circles a body.</summary>
    /// <remarks>
    /// Each notch takes the same share of the distance, so that about twenty lead from the inner planets to one that fills
    /// the window. Powers keep a notch in and a notch out each other's undoing.
    /// </remarks>
    public static float Zoom
    {
        get
        {
            const float WheelRate = 5.5f, PinchRate = 1.5f;
            float pinch = Pinch * 0.0025f;
            float byPinch = (pinch > 0 ? pinch : pinch / 1.3f) * PinchRate;

            // A fast pinch must not pass through zero and land on the surface.
            return MathF.Exp(-Input.Wheel * WheelRate) * MathF.Max(1 + byPinch, 0.25f);
        }
    }

    /// <summary>
    /// Whether the pointer presses on the scene: a finger as it lands, the mouse button for as long as it is held.
    /// </summary>
    public static bool Press => (Input.MousePresent ? Input.Held : Input.Pressed) && !ControlInput.PointerOverControl;
}
