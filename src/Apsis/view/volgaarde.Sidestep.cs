namespace Apsis;

public sealed partial class volgaarde
{
    /// <summary>How far right of and above the middle of the view the target is, in camera distances.</summary>
    private Vector2 sidestep;

    /// <summary>A side panel; while it shows, the target keeps to the middle of the room that it leaves.</summary>
    public Panel? Beside { get; set; }

    private void StepAside()
    {
        var wanted = Vector2.Zero;
        if (Beside is { Active: true, ScreenRect: { IsEmpty: false } panel } && Camera.Main is { Frustum: var view })
        {
            wanted = Screen.IsPortrait
                ? new Vector2(0, (1 - panel.Y / Screen.Height) * (float)view.HalfHeight)
                : new Vector2((panel.X / Screen.Width - 1) * (float)view.HalfWidth, 0);
        }

        const float Arrived = 1e-5f;
        sidestep = Vector2.Distance(sidestep, wanted) < Arrived ? wanted : Vector2.Lerp(sidestep, wanted, Smoothing);
    }
}
