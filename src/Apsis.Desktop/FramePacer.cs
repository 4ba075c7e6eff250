using static SDL.SDL3;

namespace Apsis.Desktop;

/// <summary>Holds the game to its frame rate on displays that refresh faster, or not at all.</summary>
public sealed class FramePacer
{
    private const long Period = 1_000_000_000 / Runtime.FramesPerSecond;

    // A display of the same rate does the waiting itself; sleeping as well would make it miss every other refresh.
    private const long Slack = Period / 10;

    private long last = Now;
    private long due = Now;

    private static long Now => (long)SDL_GetTicksNS();

    /// <summary>Waits until the next frame is due and returns the seconds since the last one.</summary>
    public double Next()
    {
        due = Math.Max(due + Period, Now - Slack);
        if (due - Now is > Slack and var early)
            SDL_DelayNS((ulong)(early - Slack));

        long previous = last;
        last = Now;
        return (last - previous) * 1e-9;
    }
}
