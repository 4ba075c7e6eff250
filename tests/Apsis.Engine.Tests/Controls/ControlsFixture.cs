/*
 * Sets the window to 1920 by 1080 and makes one canvas for the derived tests. Helpers that report
 * input then run a frame, so the engine has taken the input in by the time they return.
 */
namespace Apsis.Engine.Tests;

/// <summary>A canvas of one pixel a unit, and a pointer to work it with.</summary>
public abstract class ControlsFixture : RunningEngine
{
    protected ControlsFixture()
    {
        Screen.Resize(1920, 1080);
        Canvas = Canvas.Create("Test");
    }

    protected Canvas Canvas { get; }

    protected static Vector2 Middle(Control control)
    {
        // Laying out first makes the rectangle current without spending a frame.
        Canvases.LayOut();
        return control.ScreenRect.Center;
    }

    protected static void MoveTo(Vector2 pixel)
    {
        Input.ReportMove(ControlInput.Flip(pixel));
        Frames(1);
    }

    protected static void Pointer(bool down)
    {
        Input.ReportButton(down);
        Frames(1);
    }

    protected static void Drag(Vector2 from, Vector2 to)
    {
        MoveTo(from);
        Pointer(true);
        MoveTo(to);
        Pointer(false);
    }

    /// <summary>
    /// Press and lift fall on the same pixel, so the control never sees a drag.
    /// </summary>
    protected static void Click(Control control) => Drag(Middle(control), Middle(control));

    protected static void Strike(params KeyStroke[] strokes)
    {
        foreach (var stroke in strokes)
            Input.ReportStroke(stroke);
        Frames(1);
    }
}
