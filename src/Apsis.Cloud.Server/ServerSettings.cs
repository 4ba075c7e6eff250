/*
 * Collects the server's options from the environment and the command line and turns them into
 * ServiceOptions. Read gathers the texts by name, converts each to the type of the property with
 * that name, and lets Check test the ranges. The public properties are themselves the list of
 * options, found by reflection, so their names are what users type. Values not given stay null and
 * leave the service's defaults alone when ServiceOptions is called.
 */
using System.Globalization;
using System.Reflection;

namespace Apsis.Cloud.Server;

/// <summary>
/// Given as `--name value` or as the environment variable APSIS_NAME. What is not given keeps the service's default.
/// </summary>
internal sealed class ServerSettings
{
    public const string Help = """
        Runs the sharing service. Options, each also read from the environment variable APSIS_ and its name:
          --urls URLS                   where to listen, parted by semicolons (http://127.0.0.1:5870)
          --sqlite FILE                 the SQLite database (Apsis.Cloud/sharing.db in the local data folder)
          --postgres CONNECTION         a PostgreSQL connection string, used instead of SQLite
          --packs FOLDER                the content packs, served read-only (the program's own)
          --newUsersPerDay COUNT        new users that one address may make at once, and as many more each day (100)
          --pendingHours HOURS          how long the files of an unfinished upload are kept (24)
          --userQuotaMb MIB             the room that one user's files may take (384)
          --storeCapMb MIB              the room that all files may take together (10240)
          --uploadsInFlight COUNT       uploads taken in at the same time, at most 2 of one user (8)
          --uploadWaitSeconds SECONDS   how long an upload waits for its turn before it is refused as busy (15)
          --uploadMinKibPerSecond KIB   the slowest an upload may be sent, after 10 seconds; 0 for no minimum (4)
          --help                        prints this and exits
        """;

    /// <summary>
    /// A long, so that the products with it are worked out in 64 bits.
    /// </summary>
    private const long Mebibyte = 1 << 20;

    /// <summary>Where to listen; several addresses are parted by semicolons.</summary>
    public string Urls { get; set; } = "http://127.0.0.1:5870";

    /// <summary>A connection string; without one the SQLite file is used.</summary>
    public string? Postgres { get; set; }

    /// <summary>
    /// DoNotVerify gives the path even if the folder does not exist yet; otherwise it would come
    /// back empty.
    /// </summary>
    public string Sqlite { get; set; } = Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Apsis.Cloud", "sharing.db");

    /// <summary>The folder of the content packs; without one the program's own are served.</summary>
    public string? Packs { get; set; }

    /// <summary>
    /// Null here and in the numbers below means "not given", which is different from 0.
    /// </summary>
    public int? NewUsersPerDay { get; set; }

    public double? PendingHours { get; set; }

    public long? UserQuotaMb { get; set; }

    public long? StoreCapMb { get; set; }

    public int? UploadsInFlight { get; set; }

    public double? UploadWaitSeconds { get; set; }

    public double? UploadMinKibPerSecond { get; set; }

    /// <summary>
    /// Holds public properties only, so this private one is not an option itself. A new public
    /// property becomes an option at once, and needs a line in Help and a check of its range.
    /// </summary>
    private static PropertyInfo[] Options { get; } = typeof(ServerSettings).GetProperties();

    /// <summary>
    /// Reads the settings from the environment and the command line, where each name must be known and each value fit;
    /// anything else is a <see cref="FormatException"/> with a message of one line.
    /// </summary>
    public static ServerSettings Read(string[] args, IDictionary<string, string?> environment)
    {
        // Names differ only by case in the two sources, as in APSIS_URLS and --urls, and must meet
        // in one entry.
        var given = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var (name, value) in environment)
        {
            // Variables of other programs may share the prefix; only the known names are taken.
            if (name.StartsWith("APSIS_", StringComparison.OrdinalIgnoreCase) && value != null && Find(name[6..]) != null)
                given[name[6..]] = value;
        }
        // Runs after the environment, so the command line overrides it; of a repeated option the
        // last one counts.
        for (int i = 0; i < args.Length; i++)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal))
                throw new FormatException($"Not an option: {args[i]}; --help lists the options.");
            // The value follows either "=" or as the next argument. Only the first "=" divides, so
            // --postgres=Host=db gives the name postgres and the value Host=db.
            string name = args[i][2..], value;
            if (name.IndexOf('=') is var equals and >= 0)
                (name, value) = (name[..equals], name[(equals + 1)..]);
            else if (i + 1 < args.Length)
                value = args[++i];
            else
                throw new FormatException($"The option --{name} needs a value.");
            // Unlike an unknown variable, an unknown option is an error, so a typing mistake does
            // not pass unnoticed.
            given[Find(name)?.Name ?? throw new FormatException($"Unknown option --{name}; --help lists the options.")] = value;
        }

        var settings = new ServerSettings();
        foreach (var (name, text) in given)
        {
            // Cannot be null, because both loops above let only known names in.
            var option = Find(name)!;
            // Convert.ChangeType cannot convert to a nullable type, so int? is converted as int.
            var type = Nullable.GetUnderlyingType(option.PropertyType) ?? option.PropertyType;
            try
            {
                // The invariant culture reads "1.5" alike on every machine. For a whole number
                // "1.5" is a format error, and 3000000000 overflows an int; both end in the
                // message below.
                option.SetValue(settings, Convert.ChangeType(text, type, CultureInfo.InvariantCulture));
            }
            catch (Exception error) when (error is FormatException or OverflowException)
            {
                throw new FormatException($"The option --{Camel(option.Name)} takes a number, not \"{text}\".");
            }
        }
        settings.Check();
        return settings;
    }

    /// <summary>
    /// Call it on settings that have passed Check, since the conversions here rely on its ranges.
    /// </summary>
    public ServiceOptions ServiceOptions()
    {
        var options = new ServiceOptions { PackFolder = Packs };
        // Written with Cloud. in front because this method's own name hides the type.
        if (NewUsersPerDay is { } perDay)
            options = options with { NewUsersPerAddress = Cloud.ServiceOptions.PerDay(perDay) };
        if (PendingHours is { } hours)
            options = options with { PendingExpiry = TimeSpan.FromHours(hours) };
        // For example, 384 becomes 384 × 1048576 = 402653184 bytes.
        if (UserQuotaMb is { } quota)
            options = options with { BytesPerUser = quota * Mebibyte };
        if (StoreCapMb is { } cap)
            options = options with { StoreBytes = cap * Mebibyte };
        if (UploadsInFlight is { } uploads)
            options = options with { UploadsInFlight = uploads };
        if (UploadWaitSeconds is { } wait)
            options = options with { UploadWait = TimeSpan.FromSeconds(wait) };
        // 4 becomes 4096 bytes per second. The largest value that Check allows, 1048576, gives
        // 1073741824, which still fits an int.
        if (UploadMinKibPerSecond is { } rate)
            options = options with { UploadMinBytesPerSecond = (int)(rate * 1024) };
        return options;
    }

    private static PropertyInfo? Find(string name) =>
        Options.FirstOrDefault(option => string.Equals(option.Name, name, StringComparison.OrdinalIgnoreCase));

    /// <summary>
    /// Gives back the spelling used in Help, such as userQuotaMb for UserQuotaMb.
    /// </summary>
    private static string Camel(string name) => char.ToLowerInvariant(name[0]) + name[1..];

    private void Check()
    {
        // The largest count of mebibytes whose bytes still fit a long: 8796093022207.
        const long MostMb = long.MaxValue / Mebibyte;
        Require(nameof(NewUsersPerDay), NewUsersPerDay is null or >= 0, "at least 0");
        // Each check accepts null, as "and" binds tighter than "or". NaN fails these comparisons
        // and is refused too. The upper bound is 876000 hours, well within what a TimeSpan holds.
        Require(nameof(PendingHours), PendingHours is null or > 0 and <= 24 * 365 * 100, "more than 0 hours");
        Require(nameof(UserQuotaMb), UserQuotaMb is null or >= 0 and <= MostMb, "at least 0");
        Require(nameof(StoreCapMb), StoreCapMb is null or >= 0 and <= MostMb, "at least 0");
        Require(nameof(UploadsInFlight), UploadsInFlight is null or >= 1, "at least 1");
        Require(nameof(UploadWaitSeconds), UploadWaitSeconds is null or > 0 and <= 3600, "between 0 and 3600 seconds");
        Require(nameof(UploadMinKibPerSecond), UploadMinKibPerSecond is null or >= 0 and <= 1 << 20, "at least 0");
    }

    private void Require(string name, bool holds, string range)
    {
        if (!holds)
        {
            // Not null here, since null passes each check. The name has to be that of a property
            // of this class.
            object value = typeof(ServerSettings).GetProperty(name)!.GetValue(this)!;
            throw new FormatException(
                $"The option --{Camel(name)} must be {range}, not {Convert.ToString(value, CultureInfo.InvariantCulture)}.");
        }
    }
}
