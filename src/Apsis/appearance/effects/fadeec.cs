namespace Apsis;

/// <summary>Fades something that surrounds a star in as the camera leaves the star's planets behind.</summary>
public sealed class fadeec : Component
{
    private const double Start = 5000, Span = 1_000_000, Farthest = 20_000_000;

    protected override void OnFrame()
    {
        if (Camera.Main is not { } camera)
            return;

        // Beyond the farthest distance nothing changes any more, but a camera may arrive there in one jump.
        double distance = Math.Min(Double3.Distance(Object.Root.ExactPosition, camera.Object.ExactPosition), Farthest);
        var mr = Object.Require<Renderer>();
        mr.Material.Set(LookValues.Alpha, (float)Maths.Clamp01((distance - Start) / Span));
    }
}
