namespace Apsis;

/// <summary>Holds a trail off while its object is far from the origin; the views let it emit again.</summary>
public sealed class trailcontrol : Component
{
    /// <summary>In scene units.</summary>
    private const double Range = 100_000;

    protected override void OnFrame()
    {
        if (Object.ExactPosition.LengthSquared() <= Range * Range)
            return;

        TrailRenderer tr = Object.Require<TrailRenderer>();
        tr.Emitting = false;
        tr.Clear();
    }
}
