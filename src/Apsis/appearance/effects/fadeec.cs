namespace Apsis;

/// <summary>Fades something that surrounds a star in as the camera leaves the star's planets behind.</summary>
public sealed class fadeec : Component
{
    private const double Start = 5000, Span = 1_000_000;

    /// <summary>Nearer than this it would be too faint to see, and is not drawn at all. Scene units.</summary>
    public double HiddenWithin = Start;

    protected override void OnFrame()
    {
        if (Camera.Main is not { } camera)
            return;

        double distance = Double3.Distance(Object.Root.ExactPosition, camera.Object.ExactPosition);
        var mr = Object.Require<Renderer>();
        mr.Enabled = distance > HiddenWithin;
        mr.Material.Set(LookValues.Alpha, (float)Maths.Clamp01((distance - Start) / Span));
    }
}
