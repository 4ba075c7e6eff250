namespace Apsis;

/// <summary>Synthesises the sound of worlds colliding: a crack, a falling thump, and a long rolling rumble.</summary>
public static class ImpactSound
{
    private const float Seconds = 7;

    public static SoundClip Clip { get; } = new(Synthesise);

    private static float[] Synthesise()
    {
        var samples = new float[(int)(Seconds * SoundClip.SampleRate)];
        var random = new Random(1);
        float roar = 0, rumble = 0, deep = 0, phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            float time = (float)i / SoundClip.SampleRate, hiss = 2 * random.NextSingle() - 1;

            // Noise through a filter that closes as the blast recedes, and once more through one that keeps only the bass.
            roar += (hiss - roar) * (0.012f + 0.25f * MathF.Exp(-3 * time));
            rumble += (roar - rumble) * 0.02f;
            deep += (rumble - deep) * 0.02f;
            phase += MathF.Tau * (32 + 70 * MathF.Exp(-4 * time)) / SoundClip.SampleRate;

            float rolling = 0.6f + 0.8f * Noise.Perlin(3 * time, 0.5f);
            float mix = 1.6f * roar * MathF.Exp(-1.6f * time) + 11 * deep * rolling * MathF.Exp(-0.45f * time)
                + 0.8f * MathF.Sin(phase) * MathF.Exp(-1.8f * time);
            samples[i] = 0.85f * MathF.Tanh(mix) * Math.Min(time / 0.004f, 1) * Maths.SmoothStep((Seconds - time) / 2);
        }

        return samples;
    }
}
