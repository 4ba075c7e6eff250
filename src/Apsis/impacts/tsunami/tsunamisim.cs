namespace Apsis;

/// <summary>Paces a <see cref="WaveField"/> by simulated time and shows it on the shell that carries this component.</summary>
public sealed partial class tsunamisim : Component
{
    /// <summary>Columns and rows of the longitude-latitude grid.</summary>
    public const int W = 512, H = 256;

    /// <summary>One step, in the simulation's own time unit.</summary>
    public const float DT = 1f / 120;

    private const int MostStepsPerFrame = 64, LongestBacklog = 640, IdleFramesDrawn = 90;
    private const float CalmAfter = 40, CalmBelow = 0.015f;

    /// <summary>The name of the compute shader.</summary>
    public string? cs;

    /// <summary>The shell's material.</summary>
    public Material mat = null!;

    /// <summary>Radians per unit of the simulation's time.</summary>
    public float wavespeed = 0.08f;

    /// <summary>Simulated hours for a wave to cross half the globe, and the factor by which the user hastens that.</summary>
    public float simcrossinghours = 28, drama = 4.5f;

    /// <summary>How strongly the waves are shown.</summary>
    public float simgain = 1.9f;

    /// <summary>Simulated days that a tsunami lasts.</summary>
    public float maxSimDays = 3.75f;

    /// <summary>Simulation time not yet stepped, and that gone by since the last seed.</summary>
    public float acc, age;

    /// <summary>The damping factor of shore cells, and the share of shore up to which it holds unchanged.</summary>
    public float shoredamp = 0.94f, shorereference = 0.06f;

    /// <summary>The share of its height that a wave loses per unit of the simulation's time.</summary>
    public float wavedamp = 0.016f;

    /// <summary>The highest wave, as last read back.</summary>
    public float lastmax;

    /// <summary>Whether the grid's longitude runs against the shell's, and its offset in turns.</summary>
    public bool uvmirror = true;
    public float uvoffset = -0.5f;

    /// <summary>Whether the tsunami is over.</summary>
    public bool wavesdone;

    private gamemanager gm0 = null!;
    private SeaMask? mask;
    private Action<float>? receiveHighest;
    private DateTime lastsim;
    private DateTime? seedsimtime;
    private int texflip, envidle;
    private bool forceupload;

    /// <summary>The waves; none until <see cref="Init"/> has succeeded.</summary>
    public WaveField? Field { get; private set; }

    private float Kept => 1 - Maths.Clamp(wavedamp, 0, 0.9f);

    /// <summary>The grid coordinates, each from 0 to 1, of a unit direction.</summary>
    public static Vector2 ToGrid(Vector3 direction, bool mirror, float offset) => new(
        Maths.Wrap(offset + 0.5f + (mirror ? -1 : 1) * MathF.Atan2(direction.Z, direction.X) / MathF.Tau, 1),
        0.5f - MathF.Asin(Maths.Clamp(direction.Y, -1, 1)) / MathF.PI);

    /// <exception cref="NotSupportedException">There is nothing to compute the waves with.</exception>
    public void Init(Material m, SeaChart chart)
    {
        if (ComputeProgram.Device is not { } device || cs == null)
        {
            throw new NotSupportedException("the simulation runs only on the GPU, and compute shaders are unavailable"
                + " or the compute program is not assigned to the effect's template");
        }

        (mat, gm0) = (m, Scene.Require<gamemanager>());
        lastsim = gm0.simtijd;
        mask = new SeaMask(chart.Heights, chart.SeaLevel, shoredamp, shorereference);
        Field = new WaveField(device, cs, mask);
        receiveHighest = value => lastmax = Plausible(value) ? value : lastmax;
        mat.Set("_SimMask", Field.masktex);
        mat.Set("_WaveTex", Field.rtEnvOut);
        mat.Set("_SimOn", 1);
        mat.Set("_UvMirror", uvmirror ? 1 : 0);
        mat.Set("_UvOffset", uvoffset);
    }

    /// <summary>Raises a wave at a direction of the shell's frame. The tsunami's time counts from here.</summary>
    public void Seed(Vector3 dirlocal, float amp)
    {
        Vector3 direction = ((Double3)dirlocal).IsFinite ? dirlocal.Normalized : Vector3.Up;
        Field?.Seed(direction, 1.5f * (float.IsFinite(amp) && amp > 0 ? amp : 0.6f), wavespeed * DT, uvmirror, uvoffset);
        (seedsimtime, age, wavesdone, forceupload, lastmax) = (gm0.simtijd, 0, false, true, Math.Max(lastmax, 1));
    }

    /// <summary>Whether there is sea within so many cells of a direction of the shell's frame.</summary>
    public bool NearWater(Vector3 dirlocal, int cells) =>
        mask == null || !((Double3)dirlocal).IsFinite || mask.AnyAround(CellOf(dirlocal), cells, sea: true);

    /// <summary>The index of the cell under a direction of the shell's frame.</summary>
    public int CellOf(Vector3 direction)
    {
        Vector2 uv = ToGrid(direction.Normalized, uvmirror, uvoffset);
        return Math.Clamp((int)(uv.Y * H), 0, H - 1) * W + Math.Clamp((int)(uv.X * W), 0, W - 1);
    }

    protected override void OnFrame()
    {
        if (Field == null)
            return;

        onderwatereffect(Field);
        double elapsedHours = Math.Max((gm0.simtijd - lastsim).TotalHours, 0);
        lastsim = gm0.simtijd;
        if (seedsimtime is not { } seeded)
            return;

        float elapsed = (float)elapsedHours * MathF.PI / Math.Max(wavespeed, 1e-4f) * Math.Max(drama, 0.01f) / simcrossinghours;
        acc += elapsed;
        age += elapsed;
        wavesdone = (gm0.simtijd - seeded).TotalDays > maxSimDays || (age > CalmAfter && lastmax < CalmBelow);
        DropBacklog(Field);
        if (EnvelopeIsDue(stepped: TakeSteps(Field)))
            ShowWaves(Field);
    }

    protected override void OnDestroyed()
    {
        ReleaseTint();
        Field?.Release();
    }

    private static bool Plausible(float height) => height is >= 0 and < 10000;

    /// <summary>Time that cannot be caught up with only lowers the waves by as much as it would have.</summary>
    private void DropBacklog(WaveField field)
    {
        if (acc <= LongestBacklog * DT)
            return;
        field.Scale(MathF.Pow(Kept, acc - LongestBacklog * DT));
        acc = LongestBacklog * DT;
    }

    private bool TakeSteps(WaveField field)
    {
        int steps = Math.Min((int)(acc / DT), MostStepsPerFrame);
        for (int step = 0; step < steps; step++)
            field.Step(wavespeed * DT, MathF.Pow(Kept, DT));
        acc -= steps * DT;
        return steps > 0;
    }

    /// <summary>Every other frame, until the envelope has had time to sink onto a sea that stands still.</summary>
    private bool EnvelopeIsDue(bool stepped)
    {
        envidle = stepped ? 0 : Math.Min(envidle + 1, IdleFramesDrawn);
        return (texflip++ % 2 == 1 && envidle < IdleFramesDrawn) || forceupload;
    }

    private void ShowWaves(WaveField field)
    {
        const float TypicalWavenumber = 24.5f;
        forceupload = false;
        field.Envelope(Math.Max(wavespeed * TypicalWavenumber, 0.001f) * DT, receiveHighest!);
        mat.Set(TsunamiValues.Strength, Maths.Fraction(0.04f, 0.14f, lastmax));
        mat.Set("_FieldMax", Math.Max(lastmax, 1e-4f));
    }
}
