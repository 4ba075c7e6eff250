using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Apsis.Desktop;

internal static class Program
{
    private const int StartWidth = 1440;
    private const int StartHeight = 810;

    [STAThread]
    private static int Main()
    {
        AppDomain.CurrentDomain.UnhandledException += (_, crash) => Log.Fault((Exception)crash.ExceptionObject, Game.Name);
        try
        {
            Play();
            return 0;
        }
        catch (Exception exception) when (exception is WindowException or Rendering.GraphicsException)
        {
            Explain(exception.Message);
            return 1;
        }
    }

    private static void Play()
    {
        using var display = new Display(StartWidth, StartHeight, forScript: false);
        var host = new DesktopHost(display.Window);
        var events = new EventPump(display.Window, host);
        using var interrupt = OnSignal(PosixSignal.SIGINT, host);
        using var termination = OnSignal(PosixSignal.SIGTERM, host);
        Runtime.Start(host);
        using var speaker = new Speaker();
        Game.Start();

        for (var pacer = new FramePacer(); !host.QuitAsked;)
        {
            double seconds = pacer.Next();
            events.Pump();
            Runtime.Frame(seconds);
            display.Refresh();
        }

        Runtime.Stop();
    }

    /// <summary>
    /// Ends the game as its own Quit button does, so that a signal from a terminal or the system loses no preference.
    /// A second signal, as from a game that no longer responds, ends it at once.
    /// </summary>
    private static PosixSignalRegistration OnSignal(PosixSignal signal, DesktopHost host) =>
        PosixSignalRegistration.Create(signal, context =>
        {
            context.Cancel = !host.QuitAsked;
            host.Quit();
        });

    private static unsafe void Explain(string message)
    {
        Log.Error(message);
        Console.Error.WriteLine(message);

        // A window that could not be drawn in would stand empty behind the message.
        SDL_Quit();
        SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Game.Name, message, null);
    }
}
