/*
 * Queues the host's input reports and turns them, frame by frame, into the state that Input shows.
 * The Report methods only enqueue; BeginFrame first clears what belonged to the last frame, then
 * applies reports in order until one presses or releases the pointer. Whatever is left waits for
 * the next frame, so a click whose down and up arrive together spans two frames.
 */
namespace Apsis.Engine;

// The host reports events as they come; each frame takes as many as it can show without losing a press or a release.
public static partial class Input
{
    private static readonly Queue<Report> Reports = [];

    private enum Kind
    {
        Move,
        Down,
        Up,
        Wheel,
        Stroke,
        Touch,
    }

    public static void ReportMove(Vector2 position) => Reports.Enqueue(new Report(Kind.Move, position));

    public static void ReportButton(bool down) => Reports.Enqueue(new Report(down ? Kind.Down : Kind.Up));

    public static void ReportWheel(float notches) => Reports.Enqueue(new Report(Kind.Wheel, new Vector2(0, notches)));

    public static void ReportStroke(KeyStroke stroke) => Reports.Enqueue(new Report(Kind.Stroke, Stroke: stroke));

    public static void ReportTouch(Touch touch) => Reports.Enqueue(new Report(Kind.Touch, Touch: touch));

    internal static void BeginFrame()
    {
        (Pressed, Released, Drag, Wheel) = (false, false, default, 0f);
        StrokeList.Clear();
        // An ended touch stays listed for the frame that reported it and goes at the start of the
        // next.
        TouchList.RemoveAll(static touch => touch.Phase == TouchPhase.Ended);
        for (int i = 0; i < TouchList.Count; i++)
            TouchList[i] = TouchList[i] with { Phase = TouchPhase.Resting, Delta = default };

        // A press or a release closes the frame's input, so that it is seen exactly where it happened.
        while (!Pressed && !Released && Reports.TryDequeue(out var report))
            Apply(report);
    }

    internal static void Reset()
    {
        // The queue is emptied first, so that the closing BeginFrame only clears the per-frame
        // values and applies nothing.
        Reports.Clear();
        TouchList.Clear();
        (Pointer, Held, MousePresent, WantsText) = (-Vector2.One, false, true, false);
        BeginFrame();
    }

    private static void Apply(in Report report)
    {
        switch (report.Kind)
        {
            case Kind.Move:
                Drag += (report.Value - Pointer) * AxisPerPixel;
                (Pointer, MousePresent) = (report.Value, true);
                break;
            case Kind.Down or Kind.Up:
                MousePresent = true;
                SetHeld(report.Kind == Kind.Down);
                break;
            case Kind.Wheel:
                MousePresent = true;
                Wheel += report.Value.Y * AxisPerNotch;
                break;
            case Kind.Stroke:
                StrokeList.Add(report.Stroke);
                break;
            case Kind.Touch:
                Apply(report.Touch);
                break;
        }
    }

    private static void Apply(Touch touch)
    {
        int index = 0;
        while (index < TouchList.Count && TouchList[index].Finger != touch.Finger)
            index++;

        if (index < TouchList.Count)
        {
            var before = TouchList[index];
            // Movement adds up over a frame's reports: from x = 10 to 13 and then 18, Delta.X is 3
            // and then 8.
            TouchList[index] = touch with { Delta = before.Delta + touch.Position - before.Position };
        }
        else if (touch.Phase == TouchPhase.Began)
            TouchList.Add(touch);
        else
            return;

        MousePresent = false;
        // Of the fingers, only the one at the head of the list moves the pointer; once it is
        // removed the next takes over, without a press.
        if (index > 0)
            return;
        Pointer = touch.Position;
        if (touch.Phase is TouchPhase.Began or TouchPhase.Ended)
            SetHeld(touch.Phase == TouchPhase.Began);
    }

    /// <summary>
    /// Compares with the old Held, so a repeated down or up sets neither flag and does not close
    /// the frame.
    /// </summary>
    private static void SetHeld(bool held)
    {
        (Pressed, Released, Held) = (held && !Held, !held && Held, held);

        // The way to the press is no part of the drag.
        if (Pressed)
            Drag = default;
    }

    private readonly record struct Report(Kind Kind, Vector2 Value = default, KeyStroke Stroke = default, Touch Touch = default);
}
