namespace Apsis.Cloud;

/// <summary>How far a download is, in bytes.</summary>
public readonly record struct Transfer(long Transferred, long Total)
{
    private const int ChunkBytes = 256 * 1024;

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
