using System.Collections.Concurrent;
using System.Diagnostics;

namespace Apsis.Cloud;

/// <summary>
/// The content packs that come with the program, in assets/DLC. In a source tree each is baked when it is first asked for,
/// so that nobody waits for them at the first start.
/// </summary>
public static class PackShelf
{
    private static readonly string Root = FindRoot();
    private static readonly ConcurrentDictionary<string, Lazy<Task>> Stocked = [];

    public static string Folder { get; } = Path.Combine(Root, "assets", StoragePath.PacksFolder);

    /// <summary>Completes when the pack's file is up to date. Only a name that has a recipe starts anything.</summary>
    public static async Task Stock(string name)
    {
        string project = Path.Combine(Root, "tools", "Apsis.Bake");
        if (!Directory.Exists(project) || !File.Exists(Path.Combine(Root, "data", "packs", name + ".json")))
            return;

        try
        {
            await Stocked.GetOrAdd(name, new Lazy<Task>(() => Bake(project, name))).Value;
        }
        catch (Exception error) when (error is CloudException or System.ComponentModel.Win32Exception)
        {
            Stocked.TryRemove(name, out _);
            throw new CloudException(Refusal.Unavailable, "The content pack could not be baked.", error);
        }
    }

    private static async Task Bake(string project, string name)
    {
        string built = Path.Combine(Root, "artifacts", "bin", "Apsis.Bake", "debug", "Apsis.Bake.dll");
        string[] tool = File.Exists(built) ? [built] : ["run", "--project", project, "--"];
        var start = new ProcessStartInfo("dotnet", [.. tool, "packs", name])
        {
            WorkingDirectory = Root,
            RedirectStandardOutput = true,
            CreateNoWindow = true,
        };
        using var bake = Process.Start(start)!;
        string report = await bake.StandardOutput.ReadToEndAsync();
        await bake.WaitForExitAsync();
        Rules.Require(bake.ExitCode == 0, Refusal.Unavailable, report);
    }

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !Directory.Exists(Path.Combine(folder.FullName, "data", "packs")))
            folder = folder.Parent;
        return folder?.FullName ?? AppContext.BaseDirectory;
    }
}
