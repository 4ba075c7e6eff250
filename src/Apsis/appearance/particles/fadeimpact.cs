namespace Apsis;

/// <summary>The mark of a small impact: a glowing spot, and optionally a flash ring that races away from it. Both fade.</summary>
public sealed class fadeimpact : Component
{
    /// <summary>Projector units in one unit of <see cref="grootte"/>.</summary>
    private const float SizeUnit = 0.01f;

    private const float Depth = 0.05f;

    /// <summary>The projectors: the spot, then the ring.</summary>
    public DecalProjector[] dp = [];

    public solarsystem? ss;

    /// <summary>The range of <see cref="grootte"/> when no <see cref="worldSize"/> is given.</summary>
    public float minSizeMultiplier = 0.2f, maxSizeMultiplier = 2;

    /// <summary>The width asked for, in scene units; 0 asks for none.</summary>
    public float worldSize;

    /// <summary>Time units since the last restart.</summary>
    public float elapsedTime;

    /// <summary>The size drawn at the last restart.</summary>
    public float grootte;

    /// <summary>What is left of the spot and of the ring.</summary>
    public float tijdfade0 = 1, tijdfade1 = 0.5f;

    /// <summary>Whether a mark vanishes as it comes to be seen edge-on.</summary>
    public bool grazingfade = true;

    /// <summary>The cosines of the viewing angle at which the mark is gone, and fully shown.</summary>
    public float grazestart = 0.1f, grazeend = 0.34f;

    public void restart()
    {
        if (dp.Length == 0)
            dp = Object.GetAll<DecalProjector>();
        ss ??= Scene.Find<solarsystem>();
        elapsedTime = 0;
        if (dp.Length == 0)
        {
            Enabled = false;
            return;
        }

        float scale = dp[0].ScalesWithObject && Object.Scale.X > 1e-6f ? Object.Scale.X : 1;
        grootte = worldSize > 0
            ? worldSize / (SizeUnit * scale) * Rng.Range(0.8f, 1.3f)
            : Rng.Range(minSizeMultiplier, maxSizeMultiplier);
        (tijdfade0, tijdfade1) = (1, 0.5f);
        foreach (DecalProjector projector in dp)
            projector.Size = new Vector3(SizeUnit * grootte, SizeUnit * grootte, Depth);
        Show(1);
    }

    protected override void OnSwitchedOn() => restart();

    protected override void OnStep()
    {
        if (ss == null)
            return;

        elapsedTime += ss.dt;
        tijdfade0 -= elapsedTime / 1.5f;
        tijdfade1 -= elapsedTime;
        if (dp.Length > 1)
            dp[1].Size *= 1 + 600 * ss.dt * MathF.Exp(-300 * elapsedTime);
        Show(ViewFactor());
        if (tijdfade0 < 0.01f)
            Object.On = false;
    }

    private void Show(float share)
    {
        dp[0].Fade = share * Math.Max(tijdfade0, 0);
        if (dp.Length > 1)
            dp[1].Fade = share * Math.Max(tijdfade1, 0);
    }

    private float ViewFactor()
    {
        if (!grazingfade || Camera.Main is not { } camera || Object.Parent is not { } body)
            return 1;

        Double3 outward = Object.ExactPosition - body.ExactPosition;
        Double3 toCamera = camera.Object.ExactPosition - Object.ExactPosition;
        if (outward.LengthSquared() <= 1e-12 || toCamera.LengthSquared() <= 1e-12)
            return 1;
        return Maths.SmoothStep(Maths.Fraction(grazestart, grazeend, (float)Double3.Dot(outward.Direction, toCamera.Direction)));
    }
}
