namespace Apsis.Engine;

/// <summary>
/// Emits particles and carries them through their life on scaled time. A <see cref="ParticleRenderer"/> on the same object
/// draws them. Particles keep their order of birth when others die.
/// </summary>
public sealed partial class ParticleEmitter : Component
{
    public EmitterShape Shape = new();
    public ParticleMotion Motion = new();

    [NotCopied] private Particle[] particles = [];
    [NotCopied] private int count;

    /// <summary>Starts afresh, with no particles, whenever it is switched on.</summary>
    public bool PlaysWhenSwitchedOn { get; set; } = true;

    /// <summary>Starts as if it had been running for a whole lifetime.</summary>
    public bool Prewarmed { get; set; }

    public bool Looping { get; set; } = true;

    /// <summary>Seconds in one cycle of emission.</summary>
    public float Duration { get; set; } = 5;

    /// <summary>Keeps its own pace whatever the time scale, as an ornament should.</summary>
    public bool OnRealTime { get; set; }

    public float SimulationSpeed { get; set; } = 1;

    public int MaxParticles { get; set; } = 1000;

    /// <summary>The switch of <see cref="Rate"/> and <see cref="Bursts"/>; <see cref="Emit"/> works without it.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    public IReadOnlyList<Burst> Bursts { get; set; } = [];

    /// <summary>Someone else moves these particles, and they neither age nor die: the emitter spends nothing on them.</summary>
    public bool Inert { get; set; }

    public ParticleSpace Space { get; set; }

    /// <summary>The object that particles move with in <see cref="ParticleSpace.Carried"/>.</summary>
    public SceneObject? Carrier { get; set; }

    /// <summary>Shape, speeds and sizes are in the object's own units and scale with it, not in world units.</summary>
    public bool Scaled { get; set; }

    /// <summary>Seconds.</summary>
    public Amount StartLifetime { get; set; } = 5;

    public Amount StartSpeed { get; set; }

    /// <summary>A diameter.</summary>
    public Amount StartSize { get; set; } = 1;

    /// <summary>Radians.</summary>
    public Amount StartRotation { get; set; }

    /// <summary>Radians per second.</summary>
    public Amount Spin { get; set; }

    public Color StartColor { get; set; } = Color.White;

    /// <summary>When set, each particle starts with a colour between this and <see cref="StartColor"/>.</summary>
    public Color? OtherStartColor { get; set; }

    public Gradient? ColorOverLife { get; set; }

    /// <summary>When set, each particle follows its own mix of this and <see cref="ColorOverLife"/>.</summary>
    public Gradient? OtherColorOverLife { get; set; }

    public Amount SizeOverLife { get; set; } = 1;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/> or the end of a cycle that does not loop.</summary>
    [field: NotCopied]
    public bool IsPlaying { get; private set; }

    /// <summary>The live particles, to read and to change. Good until the emitter next emits or moves on.</summary>
    public Span<Particle> Particles
    {
        get
        {
            CatchUp();
            return particles.AsSpan(0, count);
        }
    }

    public int Count => Particles.Length;

    /// <summary>From the space of the particles to the world.</summary>
    public Affine SpaceToWorld => Space switch
    {
        ParticleSpace.Local => Scaled ? Object.ToWorld : Unscaled(Object),
        ParticleSpace.Carried when Carrier != null => Unscaled(Carrier),
        _ => Affine.Identity,
    };

    /// <summary>Starts a cycle, unless one is running. Bursts at time 0 are there on return.</summary>
    public void Play()
    {
        if (IsPlaying)
            return;

        CatchUp();
        (IsPlaying, cycleTime, owedBirths) = (true, 0, 0);
        lastPosition = null;
        if (Emitting)
            FireBursts(-1, 0);
        if (Prewarmed)
            owedSeconds = Math.Min(StartLifetime.Max, LongestCatchUp);
        if (!Waits)
            CatchUp();
    }

    /// <summary>Ends emission; the particles live out their time.</summary>
    public void Stop()
    {
        CatchUp();
        IsPlaying = false;
    }

    public void Clear() => (count, owedSeconds) = (0, 0);

    /// <summary>Clears the particles and starts a new cycle.</summary>
    public void Restart()
    {
        Clear();
        IsPlaying = false;
        Play();
    }

    /// <summary>Adds particles at once, as far as there is room.</summary>
    public void Emit(int number)
    {
        CatchUp();
        Spawn(number, 0);
    }

    /// <summary>Makes the given number of blank particles the live ones, for a caller that places them itself.</summary>
    public Span<Particle> Replace(int number)
    {
        Clear();
        Reserve(number);
        count = number;
        for (int i = 0; i < number; i++)
            particles[i] = new Particle { Seed = NextSeed(), Color = StartColor, Lifetime = float.PositiveInfinity };
        return Particles;
    }

    /// <summary>Follows the scene when it is moved back by an offset; only particles in world space need it.</summary>
    public void Shift(Vector3 offset)
    {
        if (Space != ParticleSpace.World)
            return;
        lastPosition -= offset;
        foreach (ref Particle particle in Particles)
            particle.Position -= offset;
    }

    /// <summary>A particle's present diameter, in the space of the particles.</summary>
    public float SizeOf(in Particle particle) =>
        particle.Size * SizeOverLife.At(particle.Draw(ParticleDraw.SizeOverLife), particle.Life);

    public Color ColorOf(in Particle particle)
    {
        if (ColorOverLife == null)
            return particle.Color;

        Color color = ColorOverLife.At(particle.Life);
        if (OtherColorOverLife != null)
            color = Color.Lerp(OtherColorOverLife.At(particle.Life), color, particle.Draw(ParticleDraw.ColorOverLife));
        return particle.Color * color;
    }

    protected override void OnSwitchedOn()
    {
        if (PlaysWhenSwitchedOn)
            Restart();
    }

    protected override void OnSwitchedOff() => (count, owedSeconds, IsPlaying) = (0, 0, false);

    private static Affine Unscaled(SceneObject target) => Affine.From(target.ExactPosition, target.Rotation, Vector3.One);
}
