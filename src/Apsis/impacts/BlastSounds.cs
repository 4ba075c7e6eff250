namespace Apsis;

/// <summary>Synthesises the sounds of destruction from filtered noise and falling tones.</summary>
public static class BlastSounds
{
    private const float Loudest = 0.85f;

    /// <summary>
    /// The share of the way that each of the two final filters moves a sample: they part near two and a half kilohertz.
    /// </summary>
    private const float Treble = 0.3f;

    /// <summary>Worlds colliding: a crack, a falling thump, and a long rolling rumble.</summary>
    public static SoundClip Impact { get; } = new(() => Synthesise(7, Collision()));

    /// <summary>A star's end: a tone that plunges with the core, a vast blast, and a ringing wind that dies slowly.</summary>
    public static SoundClip Supernova { get; } = new(() => Synthesise(11, Collapse()));

    /// <param name="voice">Is given the time in seconds and a sample of white noise, in order.</param>
    private static float[] Synthesise(float seconds, Func<float, float, float> voice)
    {
        var samples = new float[(int)(seconds * SoundClip.SampleRate)];
        var random = new Random(1);
        float soft = 0, softer = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            // Both ends are eased, since a jump is heard as a click. Above some two and a half kilohertz the voice is turned
            // down twice over, as a blast heard from afar is: so loud a sound would rasp there, and leap from sample to sample.
            float time = (float)i / SoundClip.SampleRate;
            float ease = Math.Min(time / 0.004f, 1) * Maths.SmoothStep((seconds - time) / 2);
            float heard = Smooth(ref softer, Smooth(ref soft, voice(time, 2 * random.NextSingle() - 1), Treble), Treble);
            samples[i] = Loudest * ease * MathF.Tanh(heard);
        }

        return samples;
    }

    private static Func<float, float, float> Collision()
    {
        float roar = 0, rumble = 0, deep = 0, phase = 0;
        return (time, hiss) =>
        {
            // Noise through a filter that closes as the blast recedes, and twice more through one that keeps only the bass.
            Smooth(ref roar, hiss, 0.012f + 0.25f * MathF.Exp(-3 * time));
            Smooth(ref deep, Smooth(ref rumble, roar, 0.02f), 0.02f);
            return 1.6f * roar * MathF.Exp(-1.6f * time) + 11 * deep * Rolling(3 * time) * MathF.Exp(-0.45f * time)
                + 0.8f * Tone(ref phase, 32 + 70 * MathF.Exp(-4 * time)) * MathF.Exp(-1.8f * time);
        };
    }

    private static Func<float, float, float> Collapse()
    {
        const float Bounce = 0.35f;
        float wind = 0, roar = 0, deep = 0, plunge = 0, root = 0, fifth = 0;
        return (time, hiss) =>
        {
            float since = Math.Max(time - Bounce, 0), blast = Math.Min(since / 0.03f, 1);
            float pitch = 110 * (1 + 0.5f * MathF.Exp(-0.6f * since));
            Smooth(ref roar, Smooth(ref wind, hiss, 0.03f + 0.5f * MathF.Exp(-0.7f * since)), 0.04f);
            Smooth(ref deep, roar, 0.012f);
            float noise = 0.9f * wind * MathF.Exp(-0.8f * since) + (2 * roar + 9 * deep) * Rolling(1.3f * time);
            float ringing = 0.14f * (Tone(ref root, pitch) + 0.6f * Tone(ref fifth, 1.507f * pitch));
            return Tone(ref plunge, 30 + 600 * MathF.Exp(-7 * time)) * (0.2f + 0.7f * blast) * MathF.Exp(-0.8f * since)
                + blast * (noise + ringing) * MathF.Exp(-0.28f * since);
        };
    }

    /// <summary>A low-pass filter: the level moves by a share of the way to its input.</summary>
    private static float Smooth(ref float level, float input, float share) => level += (input - level) * share;

    private static float Tone(ref float phase, float hertz) =>
        MathF.Sin(phase = (phase + MathF.Tau * hertz / SoundClip.SampleRate) % MathF.Tau);

    private static float Rolling(float time) => 0.6f + 0.8f * Noise.Perlin(time, 0.5f);
}
