/*
 * Fits the shared orbiting-particle editor to a particlering: the overrides supply its title and
 * limits, and ParticleSize reads and writes the feature directly.
 */
namespace Apsis;

/// <summary>Edits the ring of particles about a body.</summary>
public sealed class panelparticles : OrbitingParticlesEditor<particlering>
{
    private const float FarthestInRadii = 30;

    protected override string Title => "editor.particlering";

    protected override (float Min, float Max) SizeRange => (0.001f, 0.04f);

    protected override float ParticleSize
    {
        get => feature.particlesize;
        set => feature.particlesize = value;
    }

    /// <summary>
    /// Grows with the body, so the limit is 30 times Surface at any size.
    /// </summary>
    protected override float Farthest => Surface * FarthestInRadii;

    protected override void Prepare()
    {
        base.Prepare();
        StandOff(gm.va.minDistance * 3);
    }
}
