using System.Diagnostics;
using System.Runtime.ExceptionServices;

namespace Apsis.Engine;

/// <summary>
/// Threads that take batches of one job at a time. The caller takes batches too and waits only for those already taken,
/// so a worker that is slow to wake holds nobody up.
/// </summary>
internal sealed class WorkerPool
{
    /// <summary>How long a worker that has just finished looks for the next job before it sleeps.</summary>
    private static readonly long LingerTicks = Stopwatch.Frequency / 10_000;

    private readonly SemaphoreSlim wake = new(0);
    private readonly int workers;
    private int generation;
    private IJob job = null!;
    private int count;
    private int batch;
    private int untaken;
    private int unfinished;
    private Exception? failure;

    public WorkerPool(int workers)
    {
        this.workers = workers;
        for (int i = 0; i < workers; i++)
            new Thread(Serve) { IsBackground = true, Name = $"Job worker {i}" }.Start();
    }

    public void Run(IJob job, int count, int batch)
    {
        int batches = (count + batch - 1) / batch;
        (this.job, this.count, this.batch, unfinished, failure) = (job, count, batch, batches, null);
        Volatile.Write(ref untaken, batches);
        Interlocked.Increment(ref generation);

        int toWake = Math.Min(workers, batches - 1) - wake.CurrentCount;
        if (toWake > 0)
            wake.Release(toWake);

        TakeBatches();
        for (var spin = default(SpinWait); Volatile.Read(ref unfinished) > 0;)
            spin.SpinOnce(sleep1Threshold: -1);
        if (failure != null)
            ExceptionDispatchInfo.Throw(failure);
    }

    private void Serve()
    {
        while (true)
        {
            wake.Wait();
            TakeBatches();
            Linger();
        }
    }

    /// <summary>
    /// A simulation runs its jobs back to back, a fraction of a millisecond each; waking a sleeping thread costs about as
    /// much. So a worker looks a little while for the next job before it goes back to sleep.
    /// </summary>
    private void Linger()
    {
        int seen = Volatile.Read(ref generation);
        for (long until = Stopwatch.GetTimestamp() + LingerTicks; Stopwatch.GetTimestamp() < until;)
        {
            if (Volatile.Read(ref generation) != seen)
            {
                seen = Volatile.Read(ref generation);
                TakeBatches();
                until = Stopwatch.GetTimestamp() + LingerTicks;
            }

            Thread.SpinWait(8);
        }
    }

    private void TakeBatches()
    {
        while (Interlocked.Decrement(ref untaken) is >= 0 and var index)
        {
            try
            {
                job.Run(index * batch, Math.Min(count, (index + 1) * batch));
            }
            catch (Exception exception)
            {
                failure = exception;
            }

            Interlocked.Decrement(ref unfinished);
        }
    }
}
