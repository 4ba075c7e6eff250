namespace Apsis.Lab;

internal static class SessionCommands
{
    [Command("frames")]
    private static void Frames(LabSession lab, int count) => lab.Frames(count);

    /// <summary>Lets every later frame last 1/FPS s of real time, as on a machine that draws no faster.</summary>
    [Command("frame rate")]
    private static void FrameRate(LabSession lab, double fps)
    {
        LabFailure.Unless(fps > 0, "a frame rate is more than 0");
        lab.FrameSeconds = Math.Max(1 / fps, 1.0 / Runtime.FramesPerSecond);
    }

    /// <summary>Passes whole frames, so up to one frame's steps more than asked may run.</summary>
    [Command("steps")]
    private static void Steps(LabSession lab, int count)
    {
        long end = Clock.Steps + count;
        lab.Until(() => Clock.Steps >= end, $"{count} physics steps", 600 + 10 * count);
    }

    [Command("resize")]
    private static void Resize(LabSession lab, WindowSize size)
    {
        lab.Resize(size);
        lab.Frames(3);
    }

    /// <summary>Closes the program and opens it again on the same data folder; follow it with <c>start</c>.</summary>
    [Command("relaunch")]
    private static void Relaunch(LabSession lab) => lab.Relaunch();

    /// <summary>Opens the program as a new user does, on an empty data folder; follow it with <c>start</c>.</summary>
    [Command("first launch")]
    private static void FirstLaunch(LabSession lab)
    {
        LabFailure.Unless(lab.Options.DataFolder == null, "it would empty the folder given with --data");
        Runtime.Stop();
        Directory.Delete(lab.Host.DataFolder, recursive: true);
        Directory.CreateDirectory(lab.Host.DataFolder);
        lab.Relaunch(asShipped: true);
    }

    /// <summary>
    /// Sets what the picture picker answers from now on, by a path from the project's root; none cancels the picker.
    /// </summary>
    [Command("picture")]
    private static void Picture(LabSession lab, string? file = null) =>
        lab.Host.ImageToPick = file == null ? null : Path.GetFullPath(file, Folders.Installation);

    [Command("config")]
    private static void Configure(LabSession lab, string key, string value) => Config.Override(key, value);

    /// <summary>Lets frames pass until downloads and other background work have ended.</summary>
    [Command("settle")]
    public static void Settle(LabSession lab)
    {
        lab.Frames();
        lab.Until(IsIdle, "background work to end", 20_000);

        static bool IsIdle()
        {
            if (MainThread.Busy)
                Thread.Sleep(5);
            return !MainThread.Busy;
        }
    }

    [Command("log")]
    private static void PrintLog(LabSession lab) => lab.Options.Output.WriteLine(string.Join('\n', lab.LogLines));

    [Command("expect log")]
    private static void ExpectLog(LabSession lab, string text) =>
        LabFailure.Unless(lab.LogLines.Any(line => line.Contains(text)), "no such line is in the log");

    [Command("expect link")]
    private static void ExpectLink(LabSession lab, string text) =>
        LabFailure.Unless(lab.Host.OpenedLinks is [.., var last] && last.Contains(text), "no such link was opened last");
}
