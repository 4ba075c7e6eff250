using System.Diagnostics;

namespace Apsis.Engine;

/// <summary>The game's time. Real time is whatever the caller of <see cref="Runtime.Frame"/> says has passed.</summary>
public static class Clock
{
    /// <summary>Steps still owed after this many in one frame are dropped.</summary>
    public const int MostStepsPerFrame = 16;

    private const float DefaultStepLength = 0.02f;
    private const float DefaultLongestFrame = 1f / 3f;

    // In real seconds, so that what is left over keeps its meaning when the scale and the step length change together.
    private static double owed;
    private static int stepsThisFrame;
    private static double heldUntil;

    /// <summary>Scaled seconds per real second; 0 pauses.</summary>
    public static float Scale
    {
        get;
        set => field = value > 0f ? value : 0f;
    } = 1f;

    /// <summary>Whether no scaled time passes: the scale is 0, or a <see cref="Hold"/> lasts.</summary>
    public static bool StandsStill => Scale == 0f || ExactRealTime < heldUntil;

    /// <summary>Scaled seconds between physics steps. Set during a step, it holds from the next one.</summary>
    public static float StepLength { get; set; } = DefaultStepLength;

    /// <summary>The most real seconds one frame may advance scaled time by.</summary>
    public static float LongestFrame { get; set; } = DefaultLongestFrame;

    /// <summary>Scaled seconds of this frame or, during a physics step, of that step.</summary>
    public static float Delta { get; private set; }

    public static float RealDelta { get; private set; }

    /// <summary>
    /// Real seconds of this frame that scaled time keeps up with: all of them, less what a slow frame loses to
    /// <see cref="LongestFrame"/> and to <see cref="MostStepsPerFrame"/>. Final once the frame's physics steps have run.
    /// </summary>
    public static float FollowedDelta { get; private set; }

    /// <summary>Scaled seconds since start-up.</summary>
    public static double Time { get; private set; }

    /// <summary>Real seconds since start-up, as of this frame.</summary>
    public static float RealTime => (float)ExactRealTime;

    public static double ExactRealTime { get; private set; }

    public static int Frame { get; private set; }

    /// <summary>Physics steps since start-up.</summary>
    public static long Steps { get; private set; }

    /// <summary>The calendar's present, in UTC.</summary>
    public static DateTime Now => PinnedStart?.AddSeconds(ExactRealTime) ?? DateTime.UtcNow;

    /// <summary>When set, the calendar date of start-up, so that a scripted run does not depend on the day it is made.</summary>
    public static DateTime? PinnedStart { get; set; }

    /// <summary>When set, what every <see cref="Timing"/> reads, so that a scripted run does not depend on the machine.</summary>
    public static double? PinnedMilliseconds { get; set; }

    internal static float FrameDelta { get; private set; }

    /// <summary>
    /// Stops scaled time for some real seconds, in place of any earlier hold. The scale stays as it is, so whoever pauses
    /// and resumes meanwhile need not know.
    /// </summary>
    public static void Hold(double realSeconds) => heldUntil = ExactRealTime + realSeconds;

    public static Timing StartTiming() => new(Stopwatch.GetTimestamp());

    internal static void BeginFrame(double realSeconds)
    {
        Frame++;
        ExactRealTime += realSeconds;
        RealDelta = (float)realSeconds;
        double counted = StandsStill ? 0 : Math.Min(realSeconds, LongestFrame);
        Delta = FrameDelta = (float)(counted * Scale);
        Time += Delta;
        owed = StandsStill ? 0 : owed + counted;
        FollowedDelta = (float)counted;
        stepsThisFrame = 0;
    }

    /// <summary>Begins the next physics step of this frame if one is due.</summary>
    internal static bool BeginStep()
    {
        Delta = FrameDelta;
        double cost = (double)StepLength / Scale;
        if (StandsStill || !(owed >= cost))
            return false;
        if (stepsThisFrame++ == MostStepsPerFrame)
        {
            FollowedDelta = Math.Max(FollowedDelta - (float)owed, 0);
            owed = 0;
            return false;
        }

        owed -= cost;
        Steps++;
        Delta = StepLength;
        return true;
    }

    /// <summary>Lets no scaled time pass in this frame, which was timed at the scale of a scene that is now gone.</summary>
    internal static void SkipFrame() => (owed, Delta, FrameDelta, FollowedDelta) = (0, 0f, 0f, 0f);

    internal static void Reset()
    {
        (Scale, StepLength, LongestFrame) = (1f, DefaultStepLength, DefaultLongestFrame);
        (Delta, FrameDelta, RealDelta, FollowedDelta, Time, ExactRealTime, Frame, Steps, owed) = (0f, 0f, 0f, 0f, 0, 0, 0, 0, 0);
        (PinnedStart, PinnedMilliseconds, heldUntil) = (null, null, 0);
    }
}
