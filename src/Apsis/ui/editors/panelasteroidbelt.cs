/*
 * Gives the shared particle editor the belt's title and limits, and bases the stand-off on the
 * belt's outer edge.
 */
namespace Apsis;

/// <summary>Edits the asteroid belt about a body.</summary>
public sealed class panelasteroidbelt : OrbitingParticlesEditor<asteroidbelt>
{
    private const float FarthestAu = 60;

    protected override string Title => "editor.belt";

    protected override (float Min, float Max) SizeRange => (1, 200);

    protected override float ParticleSize
    {
        get => feature.ParticleSize;
        set => feature.ParticleSize = value;
    }

    /// <summary>
    /// Once Surface exceeds 30 au, twice its value replaces the fixed 60.
    /// </summary>
    protected override float Farthest => MathF.Max(FarthestAu * Units.Au, 2 * Surface);

    protected override void Prepare()
    {
        base.Prepare();
        StandOff(feature.Layout.Outer * 3);
    }
}
