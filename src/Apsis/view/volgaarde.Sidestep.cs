namespace Apsis;

public sealed partial class volgaarde
{
    /// <summary>How far right of and above the middle of the view the target is, in camera distances.</summary>
    private Vector2 sidestep;

    /// <summary>A side panel; while it shows, the target keeps to the middle of the room that it leaves.</summary>
    public Panel? Beside { get; set; }

    /// <summary>Half the view's width and height, in camera distances.</summary>
    private static Vector2 HalfView =>
        Camera.Main is { Frustum: var view } ? new((float)view.HalfWidth, (float)view.HalfHeight) : default;

    /// <summary>The shares of the window's width and height that the side panel takes.</summary>
    private Vector2 Covered => Beside is not { Active: true, ScreenRect: { IsEmpty: false } panel } ? Vector2.Zero
        : Screen.IsPortrait ? new Vector2(0, 1 - panel.Y / Screen.Height)
        : new Vector2(1 - panel.X / Screen.Width, 0);

    /// <summary>
    /// The distance from which a ball of this radius about the target fits the room that the side panel leaves.
    /// </summary>
    public float DistanceToFit(float reach)
    {
        Canvases.LayOut();
        Vector2 room = HalfView * (Vector2.One - Covered);
        return reach / MathF.Sin(MathF.Atan(MathF.Min(room.X, room.Y)));
    }

    private void StepAside()
    {
        Vector2 wanted = Covered * HalfView * new Vector2(-1, 1);
        const float Arrived = 1e-5f;
        sidestep = Vector2.Distance(sidestep, wanted) < Arrived ? wanted : Vector2.Lerp(sidestep, wanted, Smoothing);
    }
}
