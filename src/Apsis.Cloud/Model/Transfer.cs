namespace Apsis.Cloud;

/// <summary>
/// How far a download is, in bytes; or, before its first byte, how much of a content pack the service inside the program has
/// made ready. A service across the network reports only bytes.
/// </summary>
public readonly record struct Transfer(long Transferred, long Total)
{
    private const int ChunkBytes = 256 * 1024;

    /// <summary>The share of the pack made ready, from 0 to 1, while <see cref="IsPreparing"/>.</summary>
    public float Prepared { get; init; }

    /// <summary>The object is still being made; nothing is known of its size.</summary>
    public bool IsPreparing => Total < 0;

    public static Transfer Preparing(float prepared) => new(0, -1) { Prepared = prepared };

    /// <summary>Copies exactly <paramref name="total"/> bytes; a source that ends early is an error, not a short file.</summary>
    internal static async Task Copy(
        Stream source, Stream target, long total, IProgress<Transfer>? progress, CancellationToken cancel)
    {
        var buffer = new byte[Math.Min(total, ChunkBytes)];
        for (long done = 0; done < total;)
        {
            var chunk = buffer.AsMemory(0, (int)Math.Min(buffer.Length, total - done));
            int read = await source.ReadAsync(chunk, cancel).ConfigureAwait(false);
            if (read == 0)
                throw new EndOfStreamException($"The download ended after {done} of {total} bytes.");
            await target.WriteAsync(chunk[..read], cancel).ConfigureAwait(false);
            done += read;
            progress?.Report(new Transfer(done, total));
        }
    }
}
