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

    public Rate NewUsersPerAddress { get; init; } = new(100, 1.0 / 60);

    public TimeProvider Time { get; init; } = TimeProvider.System;
}
