namespace Apsis.Cloud.Server;

/// <summary>
/// The turns of the uploads that the server takes in at once. One user holds only a few of them, so that a handful of slow
/// senders cannot keep everyone else waiting, and nobody waits for a turn longer than a set time.
/// </summary>
internal sealed class UploadTurns(int count, TimeSpan wait)
{
    private readonly SemaphoreSlim free = new(count);
    private readonly Dictionary<string, int> held = [];

    /// <summary>Waits for a turn, which is given back when the result is disposed; refuses when none comes in time.</summary>
    public async Task<IDisposable> Take(string user, CancellationToken cancel)
    {
        lock (held)
        {
            int own = held.GetValueOrDefault(user);
            if (own >= Limits.UploadsAtOnce)
            {
                throw new CloudException(Refusal.TooFast,
                    $"Only {Limits.UploadsAtOnce} uploads of one user are taken in at once; wait for one to finish.");
            }
            held[user] = own + 1;
        }
        var turn = new Turn(this, user);
        try
        {
            if (!await free.WaitAsync(wait, cancel))
                throw new CloudException(Refusal.Unavailable, "The sharing service is busy; try again in a moment.");
        }
        catch
        {
            turn.Leave(holdsSlot: false);
            throw;
        }
        return turn;
    }

    private sealed class Turn(UploadTurns turns, string user) : IDisposable
    {
        private int left;

        public void Dispose() => Leave(holdsSlot: true);

        public void Leave(bool holdsSlot)
        {
            if (Interlocked.Exchange(ref left, 1) == 1)
                return;
            if (holdsSlot)
                turns.free.Release();
            lock (turns.held)
            {
                if (--turns.held[user] == 0)
                    turns.held.Remove(user);
            }
        }
    }
}
