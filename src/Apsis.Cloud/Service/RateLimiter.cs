/*
 * Limits how often each caller string may be admitted. No timer runs: a bucket's refill is worked
 * out from the time elapsed when it is looked at. The lock in Admit covers the buckets and the
 * sweep threshold, and the private methods rely on it being held.
 */
namespace Apsis.Cloud;

/// <summary>One token bucket for each caller.</summary>
internal sealed class RateLimiter(Rate rate, TimeProvider time)
{
    private const int FirstSweep = 4096;

    private readonly Dictionary<string, Bucket> buckets = [];
    private int sweepAt = FirstSweep;

    public void Admit(string caller)
    {
        lock (buckets)
        {
            double left = buckets.TryGetValue(caller, out var bucket) ? Refilled(bucket) : rate.Burst;
            Rules.Require(left >= 1, Refusal.TooFast, "Too many requests; try again in a moment.");
            // Reached only when admitted, so a refused call costs nothing.
            buckets[caller] = new Bucket(left - 1, time.GetTimestamp());
            if (buckets.Count >= sweepAt)
                ForgetFullBuckets();
        }
    }

    /// <summary>
    /// At 10 a second with a burst of 600, an empty bucket holds 50 after 5 seconds and stops at
    /// 600 after 60.
    /// </summary>
    private double Refilled(Bucket bucket) =>
        Math.Min(rate.Burst, bucket.Left + time.GetElapsedTime(bucket.At).TotalSeconds * rate.PerSecond);

    private void ForgetFullBuckets()
    {
        foreach (var (caller, bucket) in buckets)
        {
            // A full bucket equals no entry, so dropping it changes no answer.
            if (Refilled(bucket) >= rate.Burst)
                buckets.Remove(caller);
        }
        sweepAt = Math.Max(FirstSweep, buckets.Count * 2);
    }

    private readonly record struct Bucket(double Left, long At);
}
