using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Apsis.Lab;

/// <summary>An X server without a monitor.</summary>
public sealed partial class VirtualScreen : IDisposable
{
    private const int AskToEnd = 15;

    private readonly Process server;

    public VirtualScreen()
    {
        server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 3840x2160x24 -nolisten tcp -noreset")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        server.BeginErrorReadLine();
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new LabFailure("the virtual screen did not start"));
    }

    /// <summary>The value of DISPLAY that leads to this screen.</summary>
    public string Name { get; }

    /// <summary>Gives a process without a screen one for as long as it lasts.</summary>
    public static void StartIfNeeded()
    {
        if (!OperatingSystem.IsLinux() || IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY"))
            return;

        var screen = new VirtualScreen();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => screen.Dispose();
        AppDomain.CurrentDomain.UnhandledException += (_, _) => screen.Dispose();

        // The runtime keeps a copy of the environment that native libraries do not see, so both are set.
        Environment.SetEnvironmentVariable("DISPLAY", screen.Name);
        setenv("DISPLAY", screen.Name, 1);
    }

    /// <summary>Asked to end rather than killed, the server removes its socket.</summary>
    public void Dispose() => kill(server.Id, AskToEnd);

    private static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc")]
    private static partial int kill(int process, int signal);
}
