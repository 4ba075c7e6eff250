/*
 * Runs the command line tool: Main passes the words to Dispatch, which matches them by shape and
 * plays a script, runs benchmarks or lists the script commands. File, tour and monkey runs all
 * meet in Play, which opens a session for that one script. Wrong usage is thrown as a LabFailure,
 * like a failing script, so Main alone turns failures into a message and an exit code.
 */
using System.Globalization;
using Apsis.Desktop;

namespace Apsis.Lab;

internal static class Program
{
    private const string Usage = """
        usage: lab play [--window WxH] [--data DIR] FILE
               lab tour NAME
               lab monkey SEED FRAMES
               lab bench [GROUP]
               lab commands
        """;

    private static int Main(string[] arguments)
    {
        // Keeps number formats the same whatever the machine's locale, on threads started later
        // too.
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            Dispatch(arguments);
            return 0;
        }
        catch (Exception exception)
            when (exception is LabFailure or WindowException or Rendering.GraphicsException or IOException)
        {
            // Only these expected failures shrink to a message; any other exception escapes with
            // its stack trace.
            Console.Error.WriteLine(exception.Message);
            return 1;
        }
    }

    private static void Dispatch(string[] arguments)
    {
        switch (arguments)
        {
            // The last word is taken as the file, so "play --window 800x600" leaves --window
            // without a size and ends in the usage text.
            case ["play", .. var options, var file]:
                Play(ReadOptions(options, new LabOptions()), file == "-" ? Console.In.ReadToEnd() : File.ReadAllText(file));
                break;
            case ["tour", var name]:
                Tour(name);
                break;
            case ["monkey", var seed, var frames]:
                Play(new LabOptions(), $"start\nmonkey {seed} {frames}");
                break;
            case ["bench"]:
                Bench.RunAll();
                break;
            case ["bench", var group]:
                Bench.Run(group);
                break;
            case ["commands"]:
                Console.WriteLine(string.Join('\n', Script.Synopses));
                break;
            default:
                throw new LabFailure(Usage);
        }
    }

    /// <summary>
    /// Takes options off the front one by one, so a repeated option overrides the earlier one.
    /// </summary>
    private static LabOptions ReadOptions(string[] words, LabOptions options) => words switch
    {
        [] => options,
        ["--window", var size, .. var rest] => ReadOptions(rest, options with { Windowed = true, Size = WindowSize.Parse(size) }),
        ["--data", var folder, .. var rest] => ReadOptions(rest, options with { DataFolder = Path.GetFullPath(folder) }),
        _ => throw new LabFailure(Usage),
    };

    private static void Tour(string name)
    {
        // Read before the earlier pictures are deleted, so a misspelt name leaves them alone.
        string script = File.ReadAllText(Path.Combine(Folders.Installation, "tours", $"{name}.play"));
        string pictures = Path.Combine(Folders.Installation, "out", "tours", Path.GetFileName(name));
        if (Directory.Exists(pictures))
            Directory.Delete(pictures, recursive: true);
        Directory.CreateDirectory(pictures);
        Play(new LabOptions { Windowed = true, WorkFolder = pictures }, script);
    }

    private static void Play(LabOptions options, string script)
    {
        using var lab = new LabSession(options with { Output = Console.Out });
        lab.Run(script);
    }
}
