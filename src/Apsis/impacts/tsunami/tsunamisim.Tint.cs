namespace Apsis;

public sealed partial class tsunamisim
{
    private const float DeepestTint = 0.55f, FaintestTint = 0.003f, TintPerSecond = 2.5f;

    /// <summary>The one overlay that tints the screen under water, its opacity, and the simulator that drives it.</summary>
    private static Box? owimg;
    private static float owalpha;
    private static tsunamisim? owclaim;

    /// <summary>The envelope under the camera, as last read back.</summary>
    public float probeenv;

    private Action<Vector4>? receiveProbe;

    /// <summary>Tints the screen while the camera is under the sea or inside a wave.</summary>
    private void onderwatereffect(WaveField field)
    {
        float wanted = Immersion(field) * DeepestTint * Maths.Clamp01(mat.GetFloat(TsunamiValues.Opacity));
        if (wanted > 0)
            owclaim = this;
        if (owclaim != this)
            return;

        if (owimg is null or { IsDestroyed: true })
            owimg = Canvas.Create("tsunamionderwater", 900).AddGroup("tint");
        owalpha = Maths.MoveTowards(owalpha, wanted, TintPerSecond * Clock.RealDelta);
        float ripple = 1 + 0.07f * MathF.Sin(1.3f * Clock.RealTime) + 0.04f * MathF.Sin(3.1f * Clock.RealTime);
        owimg.Filled(new Color(0.02f, 0.1f, 0.11f, Maths.Clamp01(owalpha * ripple)), 0).CatchesPointer = false;
        owimg.Object.On = owalpha > FaintestTint;
        if (wanted <= 0 && owalpha <= FaintestTint)
            ReleaseTint();
    }

    /// <summary>How deep the camera is in the water, from 0 to 1.</summary>
    private float Immersion(WaveField field)
    {
        if (Camera.Main is not { } camera)
            return 0;

        // In the shell's own units, in which the calm sea lies at one half.
        var local = (Vector3)Object.ToWorld.InversePoint(camera.Object.ExactPosition);
        float crest = 0.5f + Math.Max(mat.GetFloat(TsunamiValues.Height), 0), distance = local.Length();
        if (distance >= crest || !NearWater(local, 1))
            return 0;

        field.Probe(CellOf(local), receiveProbe ??= value => probeenv = Plausible(value.X) ? value.X : probeenv);
        return distance < 0.5f ? 1 : Maths.Fraction(0.05f, 0.2f, probeenv) * Maths.Fraction(crest, 0.5f, distance);
    }

    private void ReleaseTint()
    {
        if (owclaim != this)
            return;
        (owclaim, owalpha) = (null, 0);
        owimg?.Object.On = false;
    }
}
