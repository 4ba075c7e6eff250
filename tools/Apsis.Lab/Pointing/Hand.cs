namespace Apsis.Lab;

/// <summary>
/// Works the pointer and the keyboard through the same events as a window does. Pixels count from the top left.
/// </summary>
public static class Hand
{
    private const int DragFrames = 8;

    extension(LabSession lab)
    {
        public void MoveTo(Vector2 pixel)
        {
            Input.ReportMove(ControlInput.Flip(pixel));
            lab.Frames();
        }

        public void PressAt(Vector2 pixel)
        {
            lab.MoveTo(pixel);
            Input.ReportButton(true);
            lab.Frames();
        }

        public void Lift()
        {
            Input.ReportButton(false);
            lab.Frames(2);
        }

        /// <summary>Presses, keeps the pointer down for that many frames, and lifts it.</summary>
        public void ClickAt(Vector2 pixel, int frames = 1)
        {
            lab.PressAt(pixel);
            lab.Frames(frames - 1);
            lab.Lift();
        }

        public void Drag(Vector2 from, Vector2 to, int frames = DragFrames)
        {
            lab.PressAt(from);
            for (int i = 1; i <= frames; i++)
                lab.MoveTo(Vector2.Lerp(from, to, (float)i / frames));
            lab.Lift();
        }

        /// <summary>Turns the wheel a notch a frame; positive is away from the user.</summary>
        public void Wheel(float notches)
        {
            for (float left = MathF.Abs(notches); left > 0; left--)
            {
                Input.ReportWheel(MathF.CopySign(MathF.Min(1, left), notches));
                lab.Frames();
            }
        }

        public void Strike(KeyStroke stroke)
        {
            Input.ReportStroke(stroke);
            lab.Frames();
        }

        /// <summary>
        /// The shown control with that caption or name, scrolled into view; fails when a person could not use it.
        /// </summary>
        public T Reach<T>(string name) where T : Control
        {
            var matches = ControlSearch.Find<T>(name).Where(ControlSearch.IsOperable).ToList();
            LabFailure.Unless(matches.Count > 0, $"no such control is showing; there are: {ControlSearch.Inventory()}");
            string? obstacle = null;
            foreach (var control in matches)
            {
                lab.ScrollTo(control);
                obstacle = ControlSearch.ObstacleTo(control);
                if (obstacle is null)
                    return control;
            }

            throw new LabFailure(obstacle!);
        }

        /// <summary>Turns the wheel over the scroll views around a control until it is in view.</summary>
        public void ScrollTo(Control control)
        {
            for (var view = control.Around<ScrollView>(); view is not null; view = view.Around<ScrollView>())
            {
                Canvases.LayOut();
                var (target, window) = (control.ScreenRect, view.ScreenRect);
                float hidden = target.Y < window.Y ? target.Y - window.Y : MathF.Max(0, target.Bottom - window.Bottom);
                if (!view.Scrolls || MathF.Abs(hidden) < 1)
                    continue;

                lab.ScrollTo(view);
                var overBar = new Vector2(view.VisibleRect.Right - 2, view.VisibleRect.Center.Y);
                if (Canvases.Pick(overBar)?.Object.IsUnder(view.Object) != true)
                    return;
                lab.MoveTo(overBar);
                Input.ReportWheel(-hidden / view.PixelsPerUnit / ControlInput.UnitsPerNotch);
                lab.Frames();
            }

            Canvases.LayOut();
        }
    }
}
