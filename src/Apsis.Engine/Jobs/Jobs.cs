namespace Apsis.Engine;

/// <summary>Runs jobs on a persistent pool. A call returns when all items are done, and allocates nothing.</summary>
public static class Jobs
{
    private static readonly Lazy<WorkerPool> Pool = new(() => new WorkerPool(Threads - 1));
    private static int inUse;

    /// <summary>The threads that share a job: the pool's and the caller's.</summary>
    public static int Threads => Math.Min(Environment.ProcessorCount, 16);

    /// <summary>
    /// Shares out <paramref name="count"/> items in batches. A single batch runs inline, as does a job asked for while the pool
    /// is busy;
    /// choose a batch worth some tens of microseconds.
    /// </summary>
    public static void For<T>(in T job, int count, int batch) where T : struct, IJob
    {
        if (count <= batch || Interlocked.Exchange(ref inUse, 1) == 1)
        {
            var inline = job;
            inline.Run(0, count);
            return;
        }

        var holder = Holder<T>.Instance;
        try
        {
            holder.Job = job;
            Pool.Value.Run(holder, count, batch);
        }
        finally
        {
            holder.Job = default;
            Volatile.Write(ref inUse, 0);
        }
    }

    /// <summary>Lets the pool call a struct job without boxing it each time.</summary>
    private sealed class Holder<T> : IJob where T : struct, IJob
    {
        public static readonly Holder<T> Instance = new();

        public T Job;

        public void Run(int start, int end)
        {
            var own = Job;
            own.Run(start, end);
        }
    }
}
