/*
 * Finds an external program on the search path, runs it to its end and hands back what it printed.
 * A program that is not found or that exits with a code other than zero becomes a BakeException.
 */
using System.Diagnostics;

namespace Apsis.Bake;

/// <summary>A program on the search path, and what to say when it is not there.</summary>
public sealed record Tool(string Name, string WhenMissing)
{
    /// <summary>
    /// Locate looks for the exact file name and adds no extension, hence the separate name on
    /// Windows.
    /// </summary>
    public static readonly Tool Npm = new(
        OperatingSystem.IsWindows() ? "npm.cmd" : "npm",
        "Install Node.js with npm (on Debian: apt install npm): the build fetches its fonts and imagery with it.");

    public static readonly Tool AptGet = new("apt-get", "this system has no apt-get.");
    public static readonly Tool DpkgDeb = new("dpkg-deb", "this system has no dpkg-deb.");

    /// <summary>Runs the program in a folder and returns its standard output.</summary>
    public Stream Run(string folder, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(Locate(), arguments)
        {
            WorkingDirectory = folder,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Read alongside standard output: a child that filled the error pipe with nobody reading
        // would block, and the copy below would never end.
        var errors = process.StandardError.ReadToEndAsync();
        var output = new MemoryStream();
        process.StandardOutput.BaseStream.CopyTo(output);
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new BakeException($"'{Name} {string.Join(' ', arguments)}' failed: {errors.Result.ReplaceLineEndings(" ")}");
        // The copy left the position at the end; callers read from the start.
        output.Position = 0;
        return output;
    }

    private string Locate() =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(folder => Path.Combine(folder, Name)).FirstOrDefault(File.Exists)
        ?? throw new BakeException(WhenMissing);
}
