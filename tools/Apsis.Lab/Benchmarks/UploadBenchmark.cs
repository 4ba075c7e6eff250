using System.Diagnostics;
using System.Net.Http.Headers;
using Apsis.Cloud;
using Apsis.Cloud.Server;

namespace Apsis.Lab;

internal static class UploadBenchmark
{
    private const int Uploads = 100;
    private static readonly TimeSpan Deadline = TimeSpan.FromMinutes(3);

    /// <summary>
    /// The most memory that a server process on loopback held while a hundred users each uploaded a save of the largest
    /// size at the same moment, and what it held before they began.
    /// </summary>
    [Benchmark("cloud")]
    private static void UploadPeak()
    {
        var folder = Directory.CreateTempSubdirectory("apsis-bench-");
        using var server = Process.Start(new ProcessStartInfo("dotnet",
            [typeof(CloudServer).Assembly.Location, "--urls", CloudServer.AnyLocalPort,
                "--sqlite", Path.Combine(folder.FullName, "sharing.db"), "--newUsersPerDay", $"{Uploads}",
                // Every upload waits for its turn, however long the queue: what is measured is the memory it takes.
                "--uploadWaitSeconds", $"{Deadline.TotalSeconds}"])
        { RedirectStandardOutput = true })!;
        try
        {
            using var timeout = new CancellationTokenSource(Deadline);
            var (idle, peak) = Task.Run(() => Measure(server, timeout.Token)).Result;
            Bench.Report("cloud.idle_mb", idle, "MiB");
            Bench.Report("cloud.upload_peak_mb", peak, "MiB");
        }
        finally
        {
            server.Kill();
            server.WaitForExit();
            folder.Delete(recursive: true);
        }
    }

    private static async Task<(double Idle, double Peak)> Measure(Process server, CancellationToken cancel)
    {
        string greeting = await server.StandardOutput.ReadLineAsync(cancel) ?? throw new LabFailure("the server did not start");
        var address = new Uri(greeting.Split(' ')[^1]);
        LabFailure.Unless(address.IsLoopback, "the server must listen on loopback only");

        var tokens = Enumerable.Range(0, Uploads).Select(_ => IdentityToken.Create()).ToList();
        var users = new List<string>();
        foreach (string token in tokens)
            users.Add(await new HttpCloud(address, token).SignIn().WaitAsync(cancel));
        await Task.Delay(500, cancel);
        double idle = Kibibytes(server, "VmRSS") / 1024.0;

        // One array serves every request: the client's memory is not what is measured.
        var content = new byte[Limits.ObjectBytes];
        Random.Shared.NextBytes(content);
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = Uploads })
        {
            BaseAddress = address,
            Timeout = Deadline,
        };
        var uploads = Enumerable.Range(0, Uploads).Select(async i =>
        {
            string path = new SaveKey(users[i], "Bench").FilePath;
            using var request = new HttpRequestMessage(HttpMethod.Put, $"{Wire.Objects}?path={Uri.EscapeDataString(path)}")
            {
                Content = new ByteArrayContent(content),
            };
            request.Headers.Authorization = new AuthenticationHeaderValue(Wire.Scheme, tokens[i]);
            using var response = await http.SendAsync(request, cancel);
            LabFailure.Unless(response.IsSuccessStatusCode, $"an upload was answered {(int)response.StatusCode}");
        });
        await Task.WhenAll(uploads);
        return (idle, Kibibytes(server, "VmHWM") / 1024.0);
    }

    /// <summary>A figure of the process's memory, as the system keeps it: VmRSS now, VmHWM the most since it began.</summary>
    private static long Kibibytes(Process process, string figure)
    {
        string line = File.ReadLines($"/proc/{process.Id}/status").First(line => line.StartsWith(figure + ":"));
        return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]);
    }
}
