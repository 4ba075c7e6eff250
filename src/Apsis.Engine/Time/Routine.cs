/*
 * Steps an iterator of waits forward, at most once a frame, until it runs out, throws or is
 * stopped.
 */
namespace Apsis.Engine;

/// <summary>Work that runs over several frames; started by <see cref="Component.Run"/>.</summary>
public sealed class Routine
{
    private readonly IEnumerator<Wait> steps;
    private int lastFrame;

    internal Routine(Component owner, IEnumerable<Wait> steps)
    {
        Owner = owner;
        this.steps = steps.GetEnumerator();
    }

    public bool Done { get; private set; }

    internal Component Owner { get; }

    public void Stop() => Done = true;

    internal void Continue(bool first = false)
    {
        try
        {
            // The first call skips the wait check, because Current holds no wait until MoveNext
            // has run; later calls need a new frame as well.
            if (Done || !(first || (Clock.Frame != lastFrame && steps.Current.IsOver)))
                return;
            lastFrame = Clock.Frame;
            if (!steps.MoveNext())
                Stop();
        }
        catch (Exception exception)
        {
            Stop();
            Log.Fault(exception, Owner);
        }
    }
}
