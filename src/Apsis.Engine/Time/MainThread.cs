using System.Collections.Concurrent;

namespace Apsis.Engine;

/// <summary>Brings work back to the frame: what follows an <c>await</c> begun in a frame runs in a later frame.</summary>
public sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<Action> waiting = new();
    private int unfinished;

    /// <summary>A new one for each run of the game, so that tasks of an earlier run end nowhere.</summary>
    internal static MainThread Context { get; set; } = new();

    /// <summary>Whether any work begun by <see cref="Start"/> is still under way.</summary>
    public static bool Busy => Context.unfinished > 0;

    /// <summary>Queues a call for the next frame; safe from any thread.</summary>
    public static void Post(Action call) => Context.waiting.Enqueue(call);

    /// <summary>Begins work that nobody awaits. Cancellation ends it quietly; any other exception is logged as a fault.</summary>
    public static async void Start(Func<Task> work)
    {
        var context = Context;
        context.unfinished++;
        try
        {
            Task task;
            using (Enter())
                task = work();
            await task.ConfigureAwait(false);
        }
        catch (Exception exception)
        {
            if (exception is not OperationCanceledException)
                context.waiting.Enqueue(() => Log.Fault(exception, work.Target));
        }

        context.waiting.Enqueue(() => context.unfinished--);
    }

    public override void Post(SendOrPostCallback callback, object? state) => waiting.Enqueue(() => callback(state));

    internal static Scope Enter()
    {
        var scope = new Scope(Current);
        SetSynchronizationContext(Context);
        return scope;
    }

    internal void RunWaiting()
    {
        for (int count = waiting.Count; count > 0 && waiting.TryDequeue(out var call); count--)
            Log.Guard(call, "a task");
    }

    internal readonly struct Scope(SynchronizationContext? outer) : IDisposable
    {
        public void Dispose() => SetSynchronizationContext(outer);
    }
}
