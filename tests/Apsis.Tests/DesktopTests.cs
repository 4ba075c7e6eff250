/*
 * Each test launches the program as a process with its own data folder and a virtual X screen,
 * then judges it by its log, error output and exit code. Xdotool moves the mouse, presses keys and
 * resizes the window. Nothing signals readiness, so Repeat polls a condition until it holds or a
 * minute has passed. Start is the common way to run any program, as it points DISPLAY at the
 * virtual screen.
 */
using System.Diagnostics;

namespace Apsis.Tests;

/// <summary>Starts the real program on a virtual screen of its own and works it from outside.</summary>
public sealed class DesktopTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    private readonly DirectoryInfo home = Directory.CreateTempSubdirectory("apsis");
    private readonly VirtualScreen screen = new();
    private Process? game;

    /// <summary>
    /// Gives an empty text until exactly one log.txt exists below the data folder, so it can be
    /// polled before the program has written anything.
    /// </summary>
    private string LogText =>
        home.GetFiles("log.txt", SearchOption.AllDirectories) is [var log] ? File.ReadAllText(log.FullName) : "";

    public void Dispose()
    {
        // The game must have ended before its screen and its data folder are taken away.
        game?.Kill();
        game?.WaitForExit();
        screen.Dispose();
        home.Delete(recursive: true);
    }

    [Fact]
    public void TheWindowSurvivesResizingAndHidingAndQuitsOnAClick()
    {
        var size = new WindowSize(1000, 600);
        // The button's place is worked out in a lab session of the same size. It holds for the
        // real window only because that is set back to this size before the click.
        Vector2 quit;
        using (var lab = new LabSession(new LabOptions { Size = size }))
            quit = lab.Run("start").Reach<Control>("Quit").VisibleRect.Center;

        // No consent form covers the menu.
        File.WriteAllText(
            Path.Combine(home.CreateSubdirectory(Game.Name).FullName, "config.json"), $$"""{ "{{Ads.UnitSetting}}": "" }""");
        game = Launch();
        // Waiting also ends when the program exits, so an early crash fails at once instead of
        // after the full minute.
        Repeat(() => { }, until: () => LogText.Contains("startcomplete") || game.HasExited);
        string window = Xdotool($"search --name ^{Game.Name}$");
        // Makes the window narrow, hides it and shows it again; each sync waits until the change
        // has happened.
        Xdotool($"windowsize --sync {window} 500 900 sleep 1 windowunmap --sync {window} sleep 0.5 windowmap --sync {window}");
        Xdotool($"windowsize --sync {window} {size.Width} {size.Height}");
        Assert.False(game.HasExited);

        Repeat(() => Xdotool($"mousemove --window {window} {quit.X:0} {quit.Y:0} click 1"), until: () => game.HasExited);
        Assert.Equal(0, game.ExitCode);
        Assert.DoesNotContain("fault in", LogText);
    }

    [Fact]
    public void ATerminationSignalEndsTheGameAsItsQuitButtonDoes()
    {
        game = Launch();
        Repeat(() => { }, until: () => LogText.Contains("startcomplete") || game.HasExited);
        // Process.Kill would end the program by force, so the kill tool sends the TERM signal that
        // it can answer.
        using (var kill = Start("kill", $"-TERM {game.Id}", []))
            kill.WaitForExit();
        Repeat(() => { }, until: () => game.HasExited);
        Assert.Equal(0, game.ExitCode);
    }

    [Theory]
    [InlineData("3.3", "330", "needs OpenGL 4.1")]
    [InlineData("4.3", "150", "the shader")]
    public void AnUnfitDriverGivesAMessageAndAFailureCode(string openGl, string shaderLanguage, string message)
    {
        // Mesa reports these versions in place of its own. The first case fails the check for 4.1;
        // the second passes it with 4.3 but fails on shaders, because only language version 1.50
        // is offered.
        game = Launch(("MESA_GL_VERSION_OVERRIDE", openGl), ("MESA_GLSL_VERSION_OVERRIDE", shaderLanguage));
        Repeat(PressReturn, until: () => game.HasExited);
        Assert.Equal(1, game.ExitCode);
        Assert.Contains(message, game.StandardError.ReadToEnd());
    }

    private static void Repeat(Action attempt, Func<bool> until)
    {
        // The condition is tested before each attempt, so an attempt is never made once it holds.
        // Between tries it sleeps 300 ms.
        for (var waited = Stopwatch.StartNew(); !until(); Thread.Sleep(300))
        {
            Assert.True(waited.Elapsed < Patience, "The program did not respond.");
            attempt();
        }
    }

    /// <summary>
    /// A message box stands a third of the way down, and without a window manager nothing gives it the keyboard.
    /// </summary>
    private void PressReturn()
    {
        // The tool's answer ends in "window:" and a number, so the text after the last colon is
        // the window under the pointer.
        string underPointer = Xdotool("mousemove 1920 740 sleep 0.1 getmouselocation").Split(':')[^1];
        Xdotool($"windowfocus {underPointer} key Return");
    }

    /// <summary>
    /// XDG_DATA_HOME keeps settings and logs inside the test's folder, and the x11 driver makes the
    /// window open on the virtual screen.
    /// </summary>
    private Process Launch(params (string Name, string Value)[] variables) => Start(
        "dotnet",
        $"\"{typeof(Desktop.Display).Assembly.Location}\"",
        [("XDG_DATA_HOME", home.FullName), ("SDL_VIDEO_DRIVER", "x11"), .. variables]);

    private string Xdotool(string arguments)
    {
        using var tool = Start("xdotool", arguments, []);
        // Reading to the end also waits for the tool to close its output, so commands run one
        // after another.
        return tool.StandardOutput.ReadToEnd().Trim();
    }

    private Process Start(string program, string arguments, (string Name, string Value)[] variables)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = screen.Name;
        foreach (var (name, value) in variables)
            start.Environment[name] = value;
        return Process.Start(start)!;
    }
}
