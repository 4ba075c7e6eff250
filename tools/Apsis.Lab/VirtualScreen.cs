using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Apsis.Lab;

/// <summary>A screen for machines without one; it lasts as long as the process.</summary>
internal static partial class VirtualScreen
{
    public static void StartIfNeeded()
    {
        if (!OperatingSystem.IsLinux() || IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY"))
            return;

        var start = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 3840x2160x24 -nolisten tcp -noreset")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var server = Process.Start(start)!;
        server.BeginErrorReadLine();
        AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop(server);
        AppDomain.CurrentDomain.UnhandledException += (_, _) => Stop(server);

        // The runtime keeps a copy of the environment that native libraries do not see, so both are set.
        string display = ":" + (server.StandardOutput.ReadLine() ?? throw new LabFailure("the virtual screen did not start"));
        Environment.SetEnvironmentVariable("DISPLAY", display);
        setenv("DISPLAY", display, 1);
    }

    private static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));

    // Asked to end rather than killed, the server removes its socket.
    private static void Stop(Process server) => kill(server.Id, signal: 15);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc")]
    private static partial int kill(int process, int signal);
}
