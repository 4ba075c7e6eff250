namespace Apsis;

/// <summary>The heights of the sea on the graphics card, and the kernels of tsunami.glsl that move them on.</summary>
public sealed class WaveField
{
    private const int W = tsunamisim.W, H = tsunamisim.H, GroupSize = 8;

    private readonly IComputeDevice device;
    private readonly ComputeProgram cs;
    private readonly ComputeBuffer maxbuf = new(1);

    /// <summary>The height now, one step ago, and room for the next step.</summary>
    private Texture rtU = Cells("now"), rtUPrev = Cells("before"), rtUNext = Cells("next");

    public WaveField(IComputeDevice device, string shader, SeaMask mask)
    {
        (this.device, cs) = (device, new ComputeProgram(shader));
        mask.Cells.CopyTo(masktex.Pixels.Floats);
        masktex.Changed();
        rtEnvOut.Mipmaps = true;
        cs.Set("W", W);
        cs.Set("H", H);
        cs.Set("Mask", masktex);
        cs.Set("MaxBuf", maxbuf);
        cs.Set("Env", rtEnv);
        cs.Set("EnvOut", rtEnvOut);
        Run("Clear");
    }

    /// <summary>The <see cref="SeaMask"/>.</summary>
    public Texture masktex { get; } = new("tsunami mask", W, H, PixelFormat.Float) { Mipmaps = false };

    /// <summary>The waves' envelope: how high the sea swings in each cell.</summary>
    public Texture rtEnv { get; } = Cells("envelope");

    /// <summary>What the shell draws: the envelope, the height, and the height's slopes to the east and the north.</summary>
    public Texture rtEnvOut { get; } = Texture.Target("tsunami waves", W, H, PixelFormat.Half4);

    /// <summary>Adds a ring of water that runs outwards from a direction of the shell's frame.</summary>
    /// <param name="travel">Radians that a wave covers in one step.</param>
    public void Seed(Vector3 direction, float amplitude, float travel, bool mirror, float offset)
    {
        cs.Set("seeddir", direction);
        cs.Set("seedamp", amplitude);
        cs.Set("seedsh", travel);
        cs.Set("seedr1", 0.1f);
        cs.Set("seedsig", 0.03f);
        cs.Set("uvoffset", offset);
        cs.Set("uvsign", mirror ? -1 : 1);
        Run("Seed");
    }

    /// <param name="travel">Radians that a wave covers in the step.</param>
    /// <param name="kept">The share of the motion that outlasts the step.</param>
    public void Step(float travel, float kept)
    {
        cs.Set("c2dt2", travel * travel);
        cs.Set("damp", kept);
        Run("Step");
        (rtU, rtUPrev, rtUNext) = (rtUNext, rtU, rtUPrev);
    }

    public void Scale(float factor)
    {
        cs.Set("scalefac", factor);
        Run("Scale");
    }

    /// <summary>Refreshes the envelope and the picture, and asks for the highest wave.</summary>
    /// <param name="radiansPerStep">How far the phase of a typical wave turns in one step.</param>
    public void Envelope(float radiansPerStep, Action<float> receiveHighest)
    {
        device.Clear(maxbuf);
        cs.Set("invom", 1 / radiansPerStep);
        cs.Set("envdecay", 0.78f);
        Run("Envelope");
        device.BuildMipmaps(rtEnvOut);
        device.ReadBack(maxbuf, receiveHighest);
    }

    /// <summary>Asks for the envelope in one cell.</summary>
    public void Probe(int cell, Action<Vector4> receive) => device.ReadBack(rtEnv, cell % W, cell / W, receive);

    public void Release()
    {
        foreach (Texture texture in (ReadOnlySpan<Texture>)[rtU, rtUPrev, rtUNext, rtEnv, rtEnvOut, masktex])
            texture.Release();
        maxbuf.Release();
    }

    private static Texture Cells(string name) => Texture.Target($"tsunami {name}", W, H, PixelFormat.Float);

    private void Run(string kernel)
    {
        cs.Set("U", rtU);
        cs.Set("UPrev", rtUPrev);
        cs.Set("UNext", rtUNext);
        device.Dispatch(cs, kernel, W / GroupSize, H / GroupSize);
    }
}
