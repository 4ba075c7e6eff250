namespace Apsis.Engine.Controls;

/// <summary>Hands each frame's pointer and keyboard input to the controls, before the scene sees it.</summary>
public static class ControlInput
{
    /// <summary>Canvas units that a press may wander before it becomes a scroll.</summary>
    private const float DragThreshold = 16;

    /// <summary>How far one notch of the wheel scrolls, in canvas units.</summary>
    public const float UnitsPerNotch = 110;

    private static Vector2 pressedAt, lastPixel;
    private static ScrollView? dragged;
    private static PinchToZoom? pinch;
    private static bool pressIsOurs;

    static ControlInput() => Runtime.Stopped += () => (Hovered, Held, Focused, dragged, pinch) = (null, null, null, null, null);

    /// <summary>
    /// The pointer belongs to the interface. From a press to its release, both frames included, that is decided by where
    /// the press was: a drag that leaves a slider does not turn the view, and one that crosses a panel goes on turning it.
    /// </summary>
    public static bool PointerOverControl { get; private set; }

    /// <summary>Two fingers are magnifying a scroll view, so the camera leaves them alone.</summary>
    public static bool Pinching => pinch is not null;

    public static Control? Hovered { get; private set; }

    public static Control? Held { get; private set; }

    /// <summary>The field that has the keyboard.</summary>
    public static TextField? Focused { get; private set; }

    /// <summary>Converts between the input's pixels (y up) and the controls' (y down).</summary>
    public static Vector2 Flip(Vector2 position) => new(position.X, Screen.Height - position.Y);

    internal static void Process()
    {
        var pixel = Flip(Input.Pointer);
        var under = Canvases.Pick(pixel);
        if (Input.Pressed)
            pressIsOurs = under is not null;
        bool pressing = Input.Held || Input.Released;
        PointerOverControl = pressing ? pressIsOurs : under is not null;
        Hovered = pressing ? Held : Input.MousePresent && under is { LockedHere: false } ? under : null;

        try
        {
            DropWhatIsGone();
            Type();
            Turn(under);
            if (Input.Pressed)
                Press(under, pixel);
            Pinch();
            if (pressing)
                Drag(pixel);
            if (!Input.Held)
                Release(Held == under && dragged is null);
        }
        catch (Exception exception)
        {
            Log.Fault(exception, under);
        }

        lastPixel = pixel;
    }

    internal static void GiveFocus(TextField? field)
    {
        var before = Focused;
        Focused = field;
        Input.WantsText = field is not null;
        if (before != field)
            before?.EndEditing();
    }

    private static void DropWhatIsGone()
    {
        if (Held is { IsDestroyed: true })
            Held = null;
        if (Held is { Active: false } or { LockedHere: true })
            Release(false);

        // A field that was hidden under the user's hands was not confirmed.
        if (Focused is { Active: false })
            (Focused, Input.WantsText) = (null, false);
    }

    private static void Type()
    {
        foreach (var stroke in Input.Strokes)
        {
            // An open list lies over everything, a field with the keyboard included, so Escape closes the list first.
            if (stroke is { Text: null, Key: Key.Escape } && DropdownList.DismissAll())
                continue;
            Focused?.Strike(stroke);
        }
    }

    /// <summary>
    /// A list that scrolls and can be seen keeps the wheel from the camera. A showing dropdown list covers the whole window,
    /// so it takes the wheel wherever the pointer is, whatever was picked and however long ago its rows were laid out.
    /// </summary>
    private static void Turn(Control? under)
    {
        if (Input.Wheel == 0 || (DropdownList.Showing()?.Rows ?? ScrollerOf(under)) is not { } view)
            return;
        view.Offset -= new Vector2(0, Input.Wheel / Input.AxisPerNotch * UnitsPerNotch);
        Input.ConsumeWheel();
    }

    private static void Press(Control? under, Vector2 pixel)
    {
        (pressedAt, lastPixel, dragged) = (pixel, pixel, null);
        if (Focused != under)
            GiveFocus(null);
        Held = under is { LockedHere: false, Active: true } ? under : null;
        Held?.OnPointerDown(Held.ToLocal(pixel));
        if (under is { LockedHere: true, Active: true })
            under.Refuse();
    }

    /// <summary>A second finger starts a pinch, unless the first is working a button, a slider or the like.</summary>
    private static void Pinch()
    {
        if (Input.Touches is not [var first, var second])
        {
            pinch = null;
        }
        else if (pinch is not null)
        {
            pinch.Follow(first, second);
        }
        else if ((dragged ?? Held as ScrollView ?? (Held is Button ? null : (Held as Box)?.Around<ScrollView>())) is { } view)
        {
            Release(false);
            pinch = new PinchToZoom(view, first, second);
        }
    }

    private static void Drag(Vector2 pixel)
    {
        if (Held is { KeepsDrags: false } && Vector2.Distance(pixel, pressedAt) > DragThreshold * Held.PixelsPerUnit
            && ScrollerOf(Held) is { } view)
        {
            Release(false);
            dragged = view;
        }

        dragged?.Offset -= (pixel - lastPixel) / dragged.PixelsPerUnit;
        Held?.OnPointerDrag(Held.ToLocal(pixel));
    }

    private static void Release(bool inside)
    {
        var released = Held;
        (Held, dragged) = (null, null);
        released?.OnPointerUp(inside);
    }

    private static ScrollView? ScrollerOf(Control? control) =>
        control is null ? null
            : control is ScrollView { Scrolls: true } view && IsSeen(view) ? view
            : ScrollerOf(control.Container);

    /// <summary>The scroll view is on the window, and neither it nor anything around it has faded out entirely.</summary>
    private static bool IsSeen(ScrollView view)
    {
        for (Control? control = view; control is not null; control = control.Container)
        {
            if (control.Opacity <= 0)
                return false;
        }

        return !view.VisibleRect.IsEmpty;
    }
}
