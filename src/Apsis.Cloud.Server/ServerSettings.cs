namespace Apsis.Cloud.Server;

/// <summary>
/// Given as `--name value` or as the environment variable APSIS_NAME. What is not given keeps the service's default.
/// </summary>
internal sealed class ServerSettings
{
    private const long Mebibyte = 1 << 20;

    /// <summary>Where to listen; several addresses are parted by semicolons.</summary>
    public string Urls { get; set; } = "http://127.0.0.1:5870";

    /// <summary>A connection string; without one the SQLite file is used.</summary>
    public string? Postgres { get; set; }

    public string Sqlite { get; set; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Apsis.Cloud", "sharing.db");

    /// <summary>The folder of the content packs; without one the program's own are served.</summary>
    public string? Packs { get; set; }

    public int? NewUsersPerDay { get; set; }

    public double? PendingHours { get; set; }

    public long? UserQuotaMb { get; set; }

    public long? StoreCapMb { get; set; }

    public int? UploadsInFlight { get; set; }

    public ServiceOptions Options()
    {
        var options = new ServiceOptions { PackFolder = Packs };
        if (NewUsersPerDay is { } perDay)
            options = options with { NewUsersPerAddress = ServiceOptions.PerDay(perDay) };
        if (PendingHours is { } hours)
            options = options with { PendingExpiry = TimeSpan.FromHours(hours) };
        if (UserQuotaMb is { } quota)
            options = options with { BytesPerUser = quota * Mebibyte };
        if (StoreCapMb is { } cap)
            options = options with { StoreBytes = cap * Mebibyte };
        if (UploadsInFlight is { } uploads)
            options = options with { UploadsInFlight = uploads };
        return options;
    }
}
