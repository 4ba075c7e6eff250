using System.Collections.Concurrent;
using System.Diagnostics;
using Apsis.Desktop;

namespace Apsis.Lab;

/// <summary>
/// One run of the real game on a clock of its own: every frame is 1/60 s, random numbers are seeded, and the calendar and the
/// physics stopwatch are pinned, so that a script repeats exactly. Only one can be open at a time.
/// </summary>
public sealed class LabSession : IDisposable
{
    private const int Seed = 1;
    private const double PhysicsMilliseconds = 0.01;
    private static readonly DateTime Today = new(2025, 6, 21, 12, 0, 0, DateTimeKind.Utc);

    private readonly ConcurrentQueue<string> faults = [];
    private readonly ConcurrentQueue<string> logLines = [];
    private readonly Display? display;
    private long frameDue = Stopwatch.GetTimestamp();

    /// <summary>Starts the engine. The game starts with the first command that needs it.</summary>
    public LabSession(LabOptions? options = null)
    {
        Options = options ?? new LabOptions();
        if (Options.Windowed)
        {
            VirtualScreen.StartIfNeeded();
            display = new Display(Options.Size.Width, Options.Size.Height, forScript: true);
        }

        Host = new HeadlessHost(Options.DataFolder ?? Directory.CreateTempSubdirectory("apsis-").FullName);
        Screen.Resize(Options.Size.Width, Options.Size.Height);
        Log.Faulted += faults.Enqueue;
        Log.Written += logLines.Enqueue;
        Relaunch();
    }

    public LabOptions Options { get; }

    public HeadlessHost Host { get; }

    public Display Display => display ?? throw new LabFailure("this needs a window: give --window WxH");

    /// <summary>The hosted sharing service of a script that asked for one; it ends with the session.</summary>
    public LabServer? Server { get; set; }

    /// <summary>Where the program's own packs are baked, when a script asked for them afresh; it ends with the session.</summary>
    public FreshShelf? Shelf { get; set; }

    public IEnumerable<string> LogLines => logLines;

    /// <summary>In real time, the most milliseconds that a frame has taken to run and draw; the caller may reset it.</summary>
    public double LongestFrame { get; set; }

    /// <summary>The real seconds that each frame lasts: 1/60 unless a script asks for a slower machine.</summary>
    public double FrameSeconds { get; set; } = 1.0 / Runtime.FramesPerSecond;

    /// <summary>Raised after every frame that the session lets pass, for a look at each of them.</summary>
    public event Action? FramePassed;

    /// <summary>
    /// As if the program were closed and opened again, up to the point where the game starts: only files survive.
    /// </summary>
    /// <param name="asShipped">Lets consent form, advertisements and tutorial come up as they do for a player.</param>
    public void Relaunch(bool asShipped = false)
    {
        Runtime.Start(Host);
        if (!asShipped)
        {
            Config.Override(Ads.UnitSetting, "");
            Config.Override(gamemanager.TutorialSetting, "");
        }

        Rng.Seed(Seed);
        Clock.PinnedStart = Today;
        Clock.PinnedMilliseconds = PhysicsMilliseconds;
    }

    /// <summary>Runs script lines; see docs/lab.md.</summary>
    public LabSession Run(string script)
    {
        Script.Run(this, script);
        return this;
    }

    /// <summary>
    /// Lets frames pass. Nothing is drawn, unless the session runs in real time: a picture is only made when a script asks
    /// for one.
    /// </summary>
    public void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            long start = Stopwatch.GetTimestamp();
            Runtime.Frame(FrameSeconds);
            ThrowOnFault();
            if (Options.RealTime)
                KeepToRealTime(start);
            FramePassed?.Invoke();
        }
    }

    /// <summary>
    /// Lets frames pass until a condition holds, and fails when it has not after <paramref name="mostFrames"/>.
    /// </summary>
    public void Until(Func<bool> condition, string what, int mostFrames = 600)
    {
        for (int i = 0; !condition(); i++)
        {
            LabFailure.Unless(i < mostFrames, $"waited {mostFrames} frames in vain for {what}");
            Frames();
        }
    }

    /// <summary>Draws the frame and waits for its time to be up; a slow frame is not made up for.</summary>
    private void KeepToRealTime(long start)
    {
        Display.Draw();
        LongestFrame = Math.Max(LongestFrame, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        long period = (long)(Stopwatch.Frequency * FrameSeconds);
        frameDue = Math.Max(frameDue + period, Stopwatch.GetTimestamp());
        if (Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), frameDue) is { TotalMilliseconds: > 0 } early)
            Thread.Sleep(early);
    }

    public void Resize(WindowSize size)
    {
        display?.Window.Resize(size.Width, size.Height);
        Screen.Resize(size.Width, size.Height);
    }

    /// <summary>The full path of a file named in a script.</summary>
    public string PathOf(string file) => Path.GetFullPath(file, Options.WorkFolder);

    public void ThrowOnFault()
    {
        if (faults.TryDequeue(out string? fault))
            throw new LabFailure($"unhandled exception {fault}");
    }

    public void Dispose()
    {
        Runtime.Stop();
        Log.Faulted -= faults.Enqueue;
        Log.Written -= logLines.Enqueue;
        Server?.Dispose();
        Shelf?.Dispose();
        display?.Dispose();
        if (Options.DataFolder == null)
            DeleteDataFolder();
    }

    /// <summary>A download that the script set going may still be writing into the folder for a moment.</summary>
    private void DeleteDataFolder()
    {
        const int Attempts = 50;
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                Directory.Delete(Host.DataFolder, recursive: true);
                return;
            }
            catch (IOException) when (attempt < Attempts)
            {
                Thread.Sleep(100);
            }
        }
    }
}
