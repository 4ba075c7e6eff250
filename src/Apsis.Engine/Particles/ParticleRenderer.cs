namespace Apsis.Engine;

/// <summary>Draws the particles of the <see cref="ParticleEmitter"/> on the same object, as one batch of quads.</summary>
public sealed class ParticleRenderer : Renderer
{
    public ParticleEmitter Emitter => field ??= Object.Require<ParticleEmitter>();

    /// <summary>The least size a particle is drawn at, as a share of the picture's height.</summary>
    public float MinScreenSize { get; set; }

    /// <summary>The greatest size a particle is drawn at, as a share of the picture's height.</summary>
    public float MaxScreenSize { get; set; } = 0.5f;

    /// <summary>
    /// How bright a particle stays however small it gets. Specks are drawn at a pixel or two and dimmed by what that adds to
    /// their area, but not below this, so that a far belt still shows.
    /// </summary>
    public float SpeckOpacity { get; set; }

    /// <summary>Particles are drawn out along their velocity by the path of so many seconds; 0 keeps them square.</summary>
    public float Stretch { get; set; }

    /// <summary>Draws the farthest particle first, which costs a sort; otherwise the oldest is first.</summary>
    public bool SortsByDistance { get; set; }

    /// <summary>Multiplies the size at which every particle is drawn.</summary>
    public float SizeFactor { get; set; } = 1;

    public override Ball Reach => Emitter.Reach;

    protected override string DefaultMaterial => "particle";
}
