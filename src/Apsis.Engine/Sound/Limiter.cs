namespace Apsis.Engine;

/// <summary>
/// Keeps the sum of many sounds below full scale without clipping it: quiet sound passes untouched, and a loud one turns the
/// volume down at once and lets it back up slowly, so that the waveform keeps its shape.
/// </summary>
public sealed class Limiter
{
    /// <summary>One decibel below full scale: nothing louder leaves.</summary>
    public const float Ceiling = 0.8912509f;

    /// <summary>Below this the sound is left as it is.</summary>
    private const float Knee = 0.5f;

    // The level that the volume answers to forgets a peak over a fifth of a second.
    private static readonly float Release = MathF.Exp(-1f / (0.2f * SoundClip.SampleRate));

    private float level;

    public void Apply(Span<Vector2> pairs)
    {
        foreach (ref var pair in pairs)
        {
            var size = Vector2.Abs(pair);
            level = Math.Max(Math.Max(size.X, size.Y), level * Release);
            if (!float.IsFinite(level))
                (level, pair) = (0, Vector2.Zero);
            else if (level > Knee)
                pair *= Shaped(level) / level;
        }
    }

    /// <summary>What a level becomes: the same up to the knee, and from there bent smoothly toward the ceiling.</summary>
    public static float Shaped(float level) =>
        level <= Knee ? level : Knee + (Ceiling - Knee) * MathF.Tanh((level - Knee) / (Ceiling - Knee));

    /// <summary>
    /// The level that came in as a peak that went out: the loudest moment of a stretch is turned down by exactly
    /// <see cref="Shaped"/>, since no earlier one was louder.
    /// </summary>
    public static float Unshaped(float peak) =>
        peak <= Knee ? peak : Knee + (Ceiling - Knee) * MathF.Atanh(Math.Min((peak - Knee) / (Ceiling - Knee), 1 - 1e-6f));
}
