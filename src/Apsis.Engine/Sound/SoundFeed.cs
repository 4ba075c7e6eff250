namespace Apsis.Engine;

/// <summary>
/// What the mixer has made ahead, waiting for the device: one thread writes, one other reads, and neither waits for the other.
/// When the reader finds too little, the sound fades out over the last few milliseconds it has and later fades back in, where
/// a sudden silence would be heard as a click.
/// </summary>
public sealed class SoundFeed(int capacity)
{
    // Kept back while all goes well, so that there is always something to fade out over.
    private const int Reserve = Mixer.FadeSamples;

    private readonly Vector2[] ring = new Vector2[capacity];
    private long written, read;
    private bool starved = true;
    private int fadingIn;

    /// <summary>Pairs written and not yet read.</summary>
    public int Queued => (int)(Volatile.Read(ref written) - Volatile.Read(ref read));

    public int Room => capacity - Queued;

    /// <summary>Times that the reader has run short.</summary>
    public int Shortfalls { get; private set; }

    /// <summary>Adds as much as there is room for; for the writer's thread only.</summary>
    public void Write(ReadOnlySpan<Vector2> pairs)
    {
        long end = written;
        int count = Math.Min(pairs.Length, Room);
        for (int i = 0; i < count; i++)
            ring[(end + i) % capacity] = pairs[i];
        Volatile.Write(ref written, end + count);
    }

    /// <summary>Fills the whole buffer, with silence where nothing was made in time; for the reader's thread only.</summary>
    public void Read(Span<Vector2> output)
    {
        int queued = Queued;
        if (starved && queued - Reserve >= output.Length)
            (starved, fadingIn) = (false, Reserve);
        if (starved)
        {
            output.Clear();
            return;
        }

        int whole = Math.Min(output.Length, queued - Reserve);
        Take(output[..whole]);
        for (int i = 0; fadingIn > 0 && i < whole; i++, fadingIn--)
            output[i] *= 1 - (float)fadingIn / Reserve;
        if (whole == output.Length)
            return;

        // Short: the reserve plays out fading, and silence follows until there is enough to go on.
        var rest = output[whole..];
        int fade = Math.Min(rest.Length, Reserve);
        Take(rest[..fade]);
        for (int i = 0; i < fade; i++)
            rest[i] *= (float)(fade - i) / (fade + 1);
        rest[fade..].Clear();
        (starved, fadingIn) = (true, 0);
        Shortfalls++;
    }

    private void Take(Span<Vector2> output)
    {
        long start = read;
        for (int i = 0; i < output.Length; i++)
            output[i] = ring[(start + i) % capacity];
        Volatile.Write(ref read, start + output.Length);
    }
}
