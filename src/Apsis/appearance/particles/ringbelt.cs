namespace Apsis;

/// <summary>
/// A cheap belt that takes one step against the bodies as they are now, its particles sized for the follow camera.
/// </summary>
public sealed class ringbelt : OrbitingParticles, IParticleHitListener
{
    private const float LargestSize = 150;

    /// <summary>A hit is only noted: the particle flies on.</summary>
    public void OnParticleHit(Collider other) => Log.Info("collision");

    protected override void OnSwitchedOn()
    {
        ps.ReportsHits = true;
        base.OnSwitchedOn();
    }

    protected override void OnStep()
    {
        TestParticles.AdvanceOnce(ss, gm.bodies, nasteroidpos, nasteroidvel, Live.Length);
        ShowPositions();
        float size = Scene.Find<volgaarde>() is { Enabled: true } va ? Math.Min(va.dichtste / 5, LargestSize) : 0;
        foreach (ref Particle particle in Live)
            particle.Size = size;
    }

    /// <summary>The level tangent, turned by the particle's latitude.</summary>
    protected override Vector3 Heading(Vector3 outward)
    {
        Vector3 pole = cb!.Object.Up;
        return Quaternion.About(outward, Vector3.Angle(outward, pole) - 90) * Vector3.Cross(outward, pole).Normalized;
    }
}
