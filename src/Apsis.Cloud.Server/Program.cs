/*
 * Starts the sharing service from the command line and keeps it running until it is told to stop.
 * Main reads the settings, opens the database they choose, starts the server on it and runs Sweep
 * alongside. At shutdown the server stops first, then the sweep is cancelled and awaited, and only
 * then is the database closed.
 */
using System.Data.Common;

namespace Apsis.Cloud.Server;

internal static class Program
{
    private static async Task<int> Main(string[] args)
    {
        if (args.Any(arg => arg is "--help" or "-h" or "-?"))
        {
            Console.WriteLine(ServerSettings.Help);
            return 0;
        }
        ServerSettings settings;
        try
        {
            // The runtime gives untyped entries, which are cast here to the dictionary that
            // ServerSettings.Read takes.
            var environment = Environment.GetEnvironmentVariables().Cast<System.Collections.DictionaryEntry>()
                .ToDictionary(variable => (string)variable.Key, variable => (string?)variable.Value);
            settings = ServerSettings.Read(args, environment);
        }
        catch (FormatException error)
        {
            await Console.Error.WriteLineAsync(error.Message);
            return 2;
        }
        // Declared before the server, so it is disposed after it and outlives the requests that
        // use it.
        using var database = string.IsNullOrEmpty(settings.Postgres)
            ? await SqliteDatabase.Open(settings.Sqlite)
            : await PostgresDatabase.Open(settings.Postgres);
        var service = new SharingService(database, settings.ServiceOptions());
        await using var server = await CloudServer.Start(service, settings.Urls);
        Console.WriteLine($"Sharing on {server.Address}");
        using var stopping = new CancellationTokenSource();
        // Not awaited here, as it runs until stopping is cancelled.
        var sweeping = Sweep(service, stopping.Token);
        await server.UntilStopped();
        await stopping.CancelAsync();
        // Waits for a sweep in progress, which still needs the database.
        await sweeping;
        return 0;
    }

    /// <summary>Sweeps away forsaken uploads at the start and then a few times within each expiry, at least hourly.</summary>
    private static async Task Sweep(SharingService service, CancellationToken stop)
    {
        // With an expiry of 24 hours a quarter is 6 hours, so the hour wins; with 2 hours it is
        // every 30 minutes.
        var often = TimeSpan.FromTicks(Math.Min(TimeSpan.TicksPerHour, service.Options.PendingExpiry.Ticks / 4));
        // PeriodicTimer rejects a period of zero, which an expiry under 4 ticks would give.
        using var timer = new PeriodicTimer(often > TimeSpan.Zero ? often : TimeSpan.FromMinutes(1));
        try
        {
            do
            {
                // A database error costs only this pass; the next tick tries again.
                try
                {
                    await service.SweepPendingUploads();
                }
                catch (DbException error)
                {
                    await Console.Error.WriteLineAsync($"Pending uploads were not swept: {error.Message}");
                }
            }
            while (await timer.WaitForNextTickAsync(stop));
        }
        catch (OperationCanceledException) when (stop.IsCancellationRequested)
        {
        }
    }
}
