namespace Apsis.Engine;

/// <summary>The path its object has lately taken, in scene space, oldest point first.</summary>
public sealed class TrailRenderer : Stroke
{
    private const int MostPoints = 1024;

    /// <summary>
    /// A point is kept once the path has turned by about a degree; on a straighter path the head just moves on.
    /// </summary>
    private const double StraightCosine = 0.99985;

    private Double3[] points = [];
    private double[] times = [];
    private int first;
    private int end;

    public TrailRenderer() => Curved = true;

    /// <summary>Whether new points are added.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>How long a point lasts, in seconds of scaled time.</summary>
    public float Duration { get; set; } = 5;

    /// <summary>The least distance between kept points, in scene units.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    /// <summary>The colour from the head (0) to the tail (1).</summary>
    public Gradient Gradient { get; set; } = Gradient.Between(Color.White, Color.White with { A = 0 });

    public int Count => end - first;

    public override Span<Double3> Points => points.AsSpan(first, Count);

    public void Clear() => first = end = 0;

    /// <summary>
    /// Replaces the trail by a path, oldest point first, taken as covered at even pace over <see cref="Duration"/>.
    /// </summary>
    public void SetPast(ReadOnlySpan<Double3> path)
    {
        Clear();
        for (int i = 0; i < path.Length; i++)
        {
            MakeRoom();
            (points[end - 1], times[end - 1]) = (path[i], Clock.Time - Duration * (1 - i / (path.Length - 1.0)));
        }
    }

    public override float FractionAt(int index)
    {
        double span = times[end - 1] - times[first];
        return span > 0 ? (float)((times[end - 1] - times[first + index]) / span) : 0;
    }

    public override Color ColorAt(float fraction) => Gradient.At(fraction);

    protected override void OnAfterFrame()
    {
        if (Emitting)
            Follow(Object.ExactPosition);
        Expire(Clock.Time - Duration);
    }

    // A trail that comes back must not draw a line from where it was last seen.
    protected override void OnSwitchedOff() => Clear();

    protected override void OnCopied(Component original) => Clear();

    private void Follow(Double3 position)
    {
        if (Count > 0 && (position - points[end - 1]).LengthSquared() == 0)
            return;

        if (Count < 2 || HeadIsWorthKeeping(position))
            MakeRoom();
        points[end - 1] = position;
        times[end - 1] = Clock.Time;
    }

    private bool HeadIsWorthKeeping(Double3 next)
    {
        Double3 behind = points[end - 1] - points[end - 2];
        Double3 ahead = next - points[end - 1];
        return behind.Length() >= MinVertexDistance
            && Double3.Dot(behind, ahead) < StraightCosine * behind.Length() * ahead.Length();
    }

    private void MakeRoom()
    {
        if (Count == MostPoints)
            first++;

        if (end == points.Length)
        {
            Array.Copy(points, first, points, 0, Count);
            Array.Copy(times, first, times, 0, Count);
            (first, end) = (0, Count);

            // Past its first points a trail takes room at once for as many as it keeps and as many again, which it
            // moves down now and then but never outgrows: grown by steps, it went on allocating long after it had begun.
            if (2 * end >= points.Length && points.Length < 2 * MostPoints)
            {
                Array.Resize(ref points, points.Length == 0 ? 256 : 2 * MostPoints);
                Array.Resize(ref times, points.Length);
            }
        }

        end++;
    }

    /// <summary>Drops what is older than <paramref name="oldest"/>, and slides the tail on so that it shrinks smoothly.</summary>
    private void Expire(double oldest)
    {
        while (Count > 1 && times[first + 1] <= oldest)
            first++;

        if (Count < 2 || times[first] >= oldest)
            return;

        double passed = (oldest - times[first]) / (times[first + 1] - times[first]);
        points[first] += (points[first + 1] - points[first]) * passed;
        times[first] = oldest;
    }
}
