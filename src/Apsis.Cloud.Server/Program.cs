namespace Apsis.Cloud.Server;

internal static class Program
{
    private static async Task Main(string[] args)
    {
        var configuration = new ConfigurationBuilder().AddEnvironmentVariables("APSIS_").AddCommandLine(args).Build();
        var settings = configuration.Get<ServerSettings>() ?? new ServerSettings();
        using var database = string.IsNullOrEmpty(settings.Postgres)
            ? await SqliteDatabase.Open(settings.Sqlite)
            : await PostgresDatabase.Open(settings.Postgres);
        var service = new SharingService(database, new ServiceOptions { PackFolder = settings.Packs });
        await using var server = await CloudServer.Start(service, settings.Urls);
        Console.WriteLine($"Sharing on {server.Address}");
        await server.UntilStopped();
    }
}
