namespace Apsis.Planets;

/// <summary>
/// Flashes in the cloud tops, gathered in a few slowly moving storms. They run on real time, and stand still in a pause.
/// </summary>
public sealed class LightningSpawner : Renderer
{
    public const int MostFlashes = 96;

    private const float FlashSeconds = 0.28f;
    private const int Storms = 40;

    // Its own sequence, so that weather does not change the game's random numbers.
    [NotCopied]
    private readonly Random random = new(1);

    private float wait;
    private int newest;

    /// <summary>The shortest and longest wait between two flashes, in seconds.</summary>
    public float DelayMin { get; set; } = 0.1f;

    /// <inheritdoc cref="DelayMin"/>
    public float DelayMax { get; set; } = 0.1f;

    /// <summary>How far from the planet's centre the flashes are, where its radius is 0.5.</summary>
    public float Radius { get; set; } = 0.512f;

    /// <summary>Each flash's unit direction, and the share of its life that is left.</summary>
    public Vector4[] Flashes { get; private set; } = new Vector4[MostFlashes];

    public override Ball Reach => Ball.Around(Object.ToWorld, Vector3.Zero, Radius * 1.05);

    protected override string DefaultMaterial => "lightning";

    protected override void OnFrame()
    {
        float seconds = Clock.Scale > 0 ? Clock.RealDelta : 0;
        foreach (ref var flash in Flashes.AsSpan())
            flash.W = MathF.Max(flash.W - seconds / FlashSeconds, 0);

        // Flashes that came faster would be replaced before they had been seen.
        for (wait -= seconds; wait < 0;
            wait += MathF.Max(Maths.Lerp(DelayMin, DelayMax, random.NextSingle()), FlashSeconds / MostFlashes))
            Strike();
    }

    private void Strike()
    {
        int storm = random.Next(Storms);
        double latitude = (Lattice.Value(storm, 0, 3) - 0.5) * 2 + (random.NextDouble() - 0.5) * 0.12;
        double longitude = Lattice.Value(storm, 1, 3) * Math.Tau + Clock.RealTime * 0.004 + random.NextDouble() * 0.2;
        newest = (newest + 1) % MostFlashes;
        Flashes[newest] = new Vector4((Vector3)SphereMap.FromAngles(latitude, longitude), 1);
    }
}
