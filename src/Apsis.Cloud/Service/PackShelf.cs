using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Apsis.Cloud;

/// <summary>
/// The content packs that come with the program, in assets/DLC. In a source tree each is baked when it is first asked for,
/// so that nobody waits for them at the first start.
/// </summary>
public static class PackShelf
{
    /// <summary>The line of the baker's output that says how far it is, followed by the share done, from 0 to 1.</summary>
    private const string ProgressLine = "Progress ";

    /// <summary>By the folder that they are baked into.</summary>
    private static readonly ConcurrentDictionary<string, Lazy<Bake>> Stocked = [];

    /// <summary>The source tree whose recipes and baker make the packs, and whose assets keep them.</summary>
    public static string Root { get; set; } = FindRoot();

    public static string Folder => Path.Combine(Root, "assets", StoragePath.PacksFolder);

    /// <summary>
    /// Completes when the pack's file is up to date. Only a name that has a recipe starts anything, and a pack is baked once
    /// however many ask for it at a time; each of them hears how far the bake is, from 0 to 1.
    /// </summary>
    public static async Task Stock(string name, IProgress<float>? progress = null)
    {
        string root = Root, key = Path.Combine(root, name);
        bool bakeable = Directory.Exists(Path.Combine(root, "tools", "Apsis.Bake"))
            && File.Exists(Path.Combine(root, "data", "packs", name + ".json"));
        if (!bakeable)
            return;

        Lazy<Bake> bake = Stocked.GetOrAdd(key, new Lazy<Bake>(() => new Bake(root, name)));
        try
        {
            await bake.Value.Follow(progress);
        }
        catch (Exception error) when (error is CloudException or System.ComponentModel.Win32Exception)
        {
            // Only this bake: another may have begun since.
            Stocked.TryRemove(new(key, bake));
            throw new CloudException(Refusal.Unavailable, "The content pack could not be baked.", error);
        }
    }

    /// <summary>One run of the baker, and those who wait for it.</summary>
    private sealed class Bake
    {
        private readonly Lock turn = new();
        private readonly List<IProgress<float>> followers = [];
        private readonly Task done;
        private float share;

        public Bake(string root, string name) => done = Run(root, name);

        public async Task Follow(IProgress<float>? progress)
        {
            if (progress == null)
            {
                await done;
                return;
            }

            lock (turn)
            {
                followers.Add(progress);
                progress.Report(share);
            }
            try
            {
                await done;
            }
            finally
            {
                lock (turn)
                    followers.Remove(progress);
            }
        }

        private async Task Run(string root, string name)
        {
            string project = Path.Combine(root, "tools", "Apsis.Bake");
            string built = Path.Combine(root, "artifacts", "bin", "Apsis.Bake", "debug", "Apsis.Bake.dll");
            string[] tool = File.Exists(built) ? [built] : ["run", "--project", project, "--"];
            var start = new ProcessStartInfo("dotnet", [.. tool, "packs", name])
            {
                WorkingDirectory = root,
                RedirectStandardOutput = true,
                CreateNoWindow = true,
            };
            using var bake = Process.Start(start)!;
            var report = new StringBuilder();
            while (await bake.StandardOutput.ReadLineAsync() is { } line)
            {
                if (line.StartsWith(ProgressLine, StringComparison.Ordinal)
                    && float.TryParse(line[ProgressLine.Length..], CultureInfo.InvariantCulture, out float done))
                    Tell(done);
                else
                    report.AppendLine(line);
            }
            await bake.WaitForExitAsync();
            Rules.Require(bake.ExitCode == 0, Refusal.Unavailable, report.ToString());
            Tell(1);
        }

        private void Tell(float done)
        {
            lock (turn)
            {
                share = Math.Clamp(done, share, 1);
                foreach (IProgress<float> follower in followers)
                    follower.Report(share);
            }
        }
    }

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !Directory.Exists(Path.Combine(folder.FullName, "data", "packs")))
            folder = folder.Parent;
        return folder?.FullName ?? AppContext.BaseDirectory;
    }
}
