namespace Apsis;

public sealed partial class planetcrash
{
    /// <summary>
    /// Nearer to the centre than this many radii the camera is on the ground, where the decals would only be a smear.
    /// </summary>
    private const float DecalsHiddenWithin = 1.04f;

    /// <summary>How far the crater's ejecta lie, in crater radii; and how low the ground may, in the absorber's.</summary>
    private const float BlanketReach = 4.2f, DeepestGround = 0.7f;

    /// <summary>
    /// The projectors of the crater and of the firestorm. Each encloses as much of the absorber as it has reached.
    /// </summary>
    public DecalProjector dp = null!, dp2 = null!;

    /// <summary>Their own materials.</summary>
    public Material mat1 = null!, mat2 = null!;

    /// <summary>The crater's final angular radius, in radians.</summary>
    public float crateredgeangle;

    /// <summary>How much of its way the firestorm's trailing edge has come, from 0 to 1.</summary>
    public float firestormtailcover;

    /// <summary>The brightness of the absorber's city lights; -1 when it has none or they are out.</summary>
    public float inicitylintens = -1;

    /// <summary>How wide the crater has opened, from 0 to 1.</summary>
    private float Opening => settled ? 1 : penetratie;

    private void SetUpDecals()
    {
        (mat1, mat2) = (dp.Material, dp2.Material);
        float width = 2.4f * straal * Math.Min(MathF.Sqrt(impactfactor), 1.8f);
        crateredgeangle = MathF.Asin(Maths.Clamp01(width / 2 / straal2)) * scarSizeScale * 0.55f;
        mat1.Set(ImpactValues.CraterAngle, 0.25f * crateredgeangle);
        mat1.Set(ImpactValues.Opacity, 0);
        mat1.Set(ImpactValues.Seed, Rng.Range(0f, 100f));
        mat2.Set(ImpactValues.Front, 0.03f);
        mat2.Set(ImpactValues.FrontTail, 0);
        mat2.Set(ImpactValues.Opacity, 1);
        mat2.Set(ImpactValues.Seed, Rng.Range(0f, 100f));
        if (survivormat?.Has(SurfaceValues.NightBrightness) == true)
            inicitylintens = survivormat.GetFloat(SurfaceValues.NightBrightness);
    }

    private void BurnCrater(float heat)
    {
        mat1.Set(ImpactValues.CraterAngle, crateredgeangle * (0.25f + 0.75f * Opening));
        if (!settled)
            mat1.Set(ImpactValues.Opacity, Maths.Clamp01(1.5f * penetratie));
        mat1.Set(ImpactValues.Heat, heat);
        mat1.Set(ImpactValues.Glow, new Color(1.95f, 1.18f, 0.59f, 0) * Math.Min(heat, 1) + new Color(0.05f, 0.02f, 0.01f));
    }

    /// <param name="age">Effect seconds since contact.</param>
    private void SpreadFirestorm(float age)
    {
        float coverTime = Math.Max(0.6f * firestormCoverTime / impactfactor, 0.01f);
        float violence = Maths.Clamp01(impactfactor / Math.Max(globalFirestormThreshold, 0.01f));
        float cap = (impactfactor >= globalFirestormThreshold ? 180 : 25 + 50 * violence) * Maths.DegreesToRadians;
        float start = MathF.Asin(Maths.Clamp01(snijstraal / straal2));
        firestormtailcover = MathF.Sqrt(Maths.Clamp01((age - firestormBurnTime / impactfactor) / coverTime));
        mat2.Set(ImpactValues.Front, Math.Min(start + MathF.Sqrt(Maths.Clamp01(age / coverTime)) * cap, cap));
        mat2.Set(ImpactValues.FrontTail, cap * firestormtailcover);
        mat2.Set(ImpactValues.Heat, MathF.Exp(-age / Math.Max(settleduration * firestormLinger, 0.01f)));
    }

    private void PutOutCityLights()
    {
        if (inicitylintens <= 0 || survivormat == null)
            return;

        survivormat.Set(SurfaceValues.NightBrightness, 0);
        (cb.citylightintens, inicitylintens) = (0, -1);
    }

    private void FadeDecals(float settleT)
    {
        mat1.Set(ImpactValues.Opacity, 1 - Maths.Fraction(0.4f, 1, settleT));
        mat2.Set(ImpactValues.Opacity, 1 - MathF.Sqrt(settleT));
        if (settleT >= 1)
            dp2.Object.On = false;
    }

    private void PlaceDecals()
    {
        dp.Enabled = dp2.Enabled = Camera.Main is not { } camera
            || Double3.Distance(camera.Object.ExactPosition, parentT.ExactPosition) >= DecalsHiddenWithin * straal2;
        Vector3 tangent = parentT.Rotation * impacttangentlocal;
        Place(dp, mat1, tangent, BlanketReach * mat1.GetFloat(ImpactValues.CraterAngle));
        Place(dp2, mat2, crateredgeangle * tangent, 1.25f * mat2.GetFloat(ImpactValues.Front) + 0.02f);
    }

    /// <summary>
    /// Fits the box round the cap within so many radians of the impact, since every pixel that it covers is shaded.
    /// </summary>
    private void Place(DecalProjector decal, Material material, Vector3 tangent, float reach)
    {
        float top = PresentRadius * Math.Max(firestormOverscan, 1.18f), cosine = MathF.Cos(Math.Min(reach, MathF.PI));
        float bottom = cosine * (cosine > 0 ? DeepestGround * PresentRadius : top), middle = (top + bottom) / 2;
        float width = 2 * top * (cosine > 0 ? MathF.Sin(reach) : 1);
        decal.Object.ExactPosition = parentT.ExactPosition + impactdir * middle;
        decal.Object.Rotation = Quaternion.Facing(impactdir);
        decal.Size = new Vector3(width, width, top - bottom);
        material.Set(ImpactValues.Lift, middle);
        material.Set(ImpactValues.Reach, reach);
        material.Set(ImpactValues.Direction, PresentRadius * impactdir);
        material.Set(ImpactValues.Tangent, tangent);
        material.Set(ImpactValues.Time, firetime);
    }
}
