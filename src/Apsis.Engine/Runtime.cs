namespace Apsis.Engine;

/// <summary>
/// Runs the one game of this process, a frame at a time, on a clock that the caller advances. Drawing is the caller's.
/// </summary>
public static class Runtime
{
    /// <summary>Holds and smoothing count frames, so a host must not run more than this many a second.</summary>
    public const int FramesPerSecond = 60;

    /// <summary>
    /// Raised when a run has ended; whoever keeps static state puts it back here, since another run may follow.
    /// </summary>
    public static event Action? Stopped;

    public static bool IsRunning { get; private set; }

    public static void Start(Host host)
    {
        Stop();
        IsRunning = true;
        Host.Current = host;
        MainThread.Context = new MainThread();
        Clock.Reset();
        Input.Reset();
        Log.Open(Folders.User);
        Config.Load();
        Preferences.Load();
    }

    public static void Stop()
    {
        if (!IsRunning)
            return;

        IsRunning = false;
        Scenes.Reset();
        Preferences.Save();
        Stopped?.Invoke();
        Log.Close();
    }

    /// <param name="realSeconds">The real time since the previous frame.</param>
    public static void Frame(double realSeconds = 1.0 / FramesPerSecond)
    {
        using var scope = MainThread.Enter();
        Clock.BeginFrame(realSeconds);
        ChangeScene();
        ReadInput();
        Scene.Switchboard.StartPending();
        while (Clock.BeginStep())
            PhysicsStep();
        FrameWork();
        TimedWork();
        AfterFrameWork();
        SoundSource.Listen(Camera.Main?.Object);
        Preferences.SaveWhenDue();
    }

    /// <summary>A new scene starts before it sees any input, and takes no physics step in its first frame.</summary>
    private static void ChangeScene()
    {
        if (!Scenes.Advance())
            return;
        Scene.Switchboard.StartPending();
        Clock.SkipFrame();
    }

    private static void ReadInput()
    {
        Input.BeginFrame();
        Controls.ControlInput.Process();
    }

    private static void PhysicsStep()
    {
        Scene.Switchboard.Step(StepStage.Simulation);
        Scene.Switchboard.StartPending();
        Scene.Switchboard.Step(StepStage.Readers);
        Physics.Step(Clock.Delta);
        Scene.Switchboard.Step(StepStage.Origin);
        Scene.Switchboard.StartPending();
    }

    private static void FrameWork()
    {
        Scene.Switchboard.Frame();
    }

    private static void TimedWork()
    {
        Scheduler.Advance();
        MainThread.Context.RunWaiting();
        Scene.Switchboard.StartPending();
    }

    private static void AfterFrameWork()
    {
        Scene.Switchboard.AfterFrame();
    }
}
