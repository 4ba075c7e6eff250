using System.Diagnostics;

namespace Apsis.Engine;

/// <summary>A running measurement of what a piece of work costs on this machine.</summary>
public readonly struct Timing(long start)
{
    public double Milliseconds => Clock.PinnedMilliseconds ?? Stopwatch.GetElapsedTime(start).TotalMilliseconds;
}
