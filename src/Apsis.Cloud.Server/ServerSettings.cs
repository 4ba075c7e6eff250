namespace Apsis.Cloud.Server;

/// <summary>Given as `--name value` or as the environment variable APSIS_NAME.</summary>
internal sealed class ServerSettings
{
    /// <summary>Where to listen; several addresses are parted by semicolons.</summary>
    public string Urls { get; set; } = "http://127.0.0.1:5870";

    /// <summary>A connection string; without one the SQLite file is used.</summary>
    public string? Postgres { get; set; }

    public string Sqlite { get; set; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Apsis.Cloud", "sharing.db");

    /// <summary>The folder of the content packs; without one the program's own are served.</summary>
    public string? Packs { get; set; }
}
