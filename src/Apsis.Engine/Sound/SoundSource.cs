namespace Apsis.Engine;

/// <summary>Plays a clip from its object's place: at full volume within the least distance, silent beyond the greatest.</summary>
public sealed class SoundSource : Component
{
    [NotCopied] private int cursor = -1;
    [NotCopied] private Vector2? lastGain;

    public SoundClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    public float MinDistance { get; set; } = 1f;

    public float MaxDistance { get; set; } = 500f;

    public bool PlaysWhenSwitchedOn { get; set; }

    public bool IsPlaying => cursor >= 0;

    /// <summary>
    /// Fills a buffer of left-right pairs with the next stretch of everything that <paramref name="listener"/> hears.
    /// </summary>
    public static void MixAll(Span<Vector2> buffer, SceneObject? listener)
    {
        buffer.Clear();
        foreach (var source in Scene.Running<SoundSource>())
            source.Mix(buffer, listener);
        foreach (ref var pair in buffer)
            pair = Vector2.Clamp(pair, -Vector2.One, Vector2.One);
    }

    public void Play() => (cursor, lastGain) = (0, null);

    public void Stop() => cursor = -1;

    protected override void OnSwitchedOn()
    {
        if (PlaysWhenSwitchedOn)
            Play();
    }

    protected override void OnSwitchedOff() => Stop();

    private void Mix(Span<Vector2> buffer, SceneObject? listener)
    {
        if (!IsPlaying || Clip == null)
            return;

        // The gain glides across the buffer, since a jump in it is heard as a click.
        var gain = listener == null ? Vector2.Zero : GainAt(listener);
        var samples = Clip.Samples.AsSpan(Math.Min(cursor, Clip.Samples.Length));
        int count = Math.Min(buffer.Length, samples.Length);
        for (int i = 0; i < count; i++)
            buffer[i] += samples[i] * Vector2.Lerp(lastGain ?? gain, gain, (float)i / count);

        lastGain = gain;
        cursor = count < samples.Length ? cursor + count : -1;
    }

    private Vector2 GainAt(SceneObject listener)
    {
        var offset = Object.ExactPosition - listener.ExactPosition;
        float distance = (float)offset.Length();
        float loudness = distance <= MinDistance ? 1f
            : distance < MaxDistance ? 1f - Maths.Fraction(MinDistance, MaxDistance, distance)
            : 0f;
        float side = loudness > 0f ? 0.7f * (float)Double3.Dot(offset.Direction, listener.Right) : 0f;
        return Volume * loudness * Vector2.SquareRoot(new Vector2(1f - side, 1f + side) / 2f);
    }
}
