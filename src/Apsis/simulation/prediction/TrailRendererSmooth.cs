namespace Apsis;

/// <summary>A short wake, sampled in every physics step and drawn with the line renderer on the same object.</summary>
public sealed class TrailRendererSmooth : Component, IOriginShifted
{
    public const int MAXPOINTS = 10_000;

    /// <summary>The least distance between two samples, in scene units.</summary>
    public float minSampleDistance = 0.1f;

    /// <summary>How long a sample lasts, in seconds of scaled time.</summary>
    public float lifetime = 0.5f;

    /// <summary>When each of the line's points was taken; the queue reuses the slots of expired ones.</summary>
    [NotCopied]
    private readonly Queue<double> times = new();

    private double now;

    private LineRenderer line => Object.Require<LineRenderer>();

    public void Shift(Double3 offset) => line.Shift(-offset);

    /// <summary>Forgets all samples.</summary>
    public void Clear()
    {
        times.Clear();
        line.Count = 0;
    }

    protected override void OnSwitchedOff() => Clear();

    protected override void OnStep()
    {
        now += Clock.Delta;
        LineRenderer wake = line;

        // Others may empty any line; its times go with it.
        if (wake.Count != times.Count || gamemanager.settings.trailsinst != 1)
            Clear();

        DropOldest(wake);
        Double3 position = Object.ExactPosition;
        if (wake.Count > 0 && Double3.Distance(position, wake.Points[^1]) <= minSampleDistance)
            return;

        times.Enqueue(now);
        wake.Count++;
        wake.Points[^1] = position;
    }

    private void DropOldest(LineRenderer wake)
    {
        while (times.Count >= MAXPOINTS || (times.Count > 1 && now - times.Peek() > lifetime))
            times.Dequeue();

        wake.Points[^times.Count..].CopyTo(wake.Points);
        wake.Count = times.Count;
    }
}
