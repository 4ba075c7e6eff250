namespace Apsis.Cloud;

/// <summary>What a host decides about the service it runs.</summary>
public sealed record ServiceOptions
{
    /// <summary>The folder served as "DLC/"; none for the program's own, on the <see cref="PackShelf"/>.</summary>
    public string? PackFolder { get; init; }

    /// <summary>Enough at once for a save with every image it may have.</summary>
    public Rate RequestsPerUser { get; init; } = new(600, 10);

    /// <summary>A classroom shares one address.</summary>
    public Rate RequestsPerAddress { get; init; } = new(3000, 200);

    /// <summary>Sign-ins that make a new user.</summary>
    public Rate NewUsersPerAddress { get; init; } = PerDay(100);

    /// <summary>So many at once, and so many more in each day since.</summary>
    public static Rate PerDay(double count) => new(count, count / TimeSpan.FromDays(1).TotalSeconds);

    /// <summary>How long the pieces of an upload wait for its save document before they are swept away.</summary>
    public TimeSpan PendingExpiry { get; init; } = TimeSpan.FromDays(1);

    /// <summary>
    /// The most that the objects of one user may take, published or pending, in bytes: by default room for three saves of
    /// the largest size and one more on its way.
    /// </summary>
    public long BytesPerUser { get; init; } = (Limits.UploadsPerUser + 1L) * Limits.UploadBytes;

    /// <summary>The most that all objects together may take, in bytes.</summary>
    public long StoreBytes { get; init; } = 10L << 30;

    /// <summary>
    /// How many uploads a server takes in at once, of which one user holds at most <see cref="Limits.UploadsAtOnce"/>; the
    /// others wait for their turn.
    /// </summary>
    public int UploadsInFlight { get; init; } = 8;

    /// <summary>How long an upload waits for its turn before it is refused as busy.</summary>
    public TimeSpan UploadWait { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>
    /// The slowest an upload may be sent, in bytes a second, once <see cref="UploadGrace"/> has passed; a slower sender is
    /// dropped, so that it cannot keep a turn from others. Zero for no minimum. A slow mobile line still sends 4 KiB a second.
    /// </summary>
    public int UploadMinBytesPerSecond { get; init; } = 4096;

    /// <summary>How long an upload may send more slowly at its start.</summary>
    public TimeSpan UploadGrace { get; init; } = TimeSpan.FromSeconds(10);

    public TimeProvider Time { get; init; } = TimeProvider.System;
}
