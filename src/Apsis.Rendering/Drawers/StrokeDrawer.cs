namespace Apsis.Rendering;

/// <summary>Draws all lines and trails in one batch, with as many pieces as their size on screen calls for.</summary>
internal sealed class StrokeDrawer(Gpu gpu) : ComponentDrawer<Stroke>
{
    /// <summary>Points closer together on screen than this many pixels are passed over.</summary>
    private const double ShortestPiece = 5;

    /// <summary>A curve is cut into pieces that each turn by about this many radians.</summary>
    private const double TurnPerPiece = 0.05;

    private const int MostPieces = 12;

    private readonly StrokeBatch batch = new(gpu);
    private readonly List<StrokePoint> path = [];

    public override void Collect(View view)
    {
        batch.Clear();
        base.Collect(view);
        if (!batch.IsEmpty)
            view.Queue(this, null, DrawQueue.Strokes);
    }

    protected override void Collect(View view, Stroke stroke)
    {
        if (stroke.Points.Length < 2 || stroke.Opacity <= 0
            || Math.Max(stroke.StartWidth, stroke.EndWidth) * stroke.WidthScale <= 0)
            return;

        Trace(view, stroke);
        for (int i = 1; i < path.Count; i++)
        {
            if (stroke.Curved)
                AddCurve(view, stroke, i);
            else
                batch.Add(view, stroke, path[i - 1], path[i]);
        }
    }

    protected override void Draw(View view, Stroke stroke, int part) => batch.Draw(view);

    /// <summary>Fills the path with the points that can be told apart from the camera.</summary>
    private void Trace(View view, Stroke stroke)
    {
        ReadOnlySpan<Double3> points = stroke.Points;
        Frustum frustum = view.Frustum;
        double leastAngleSquared = Math.Pow(ShortestPiece / view.PixelsPerUnit, 2);
        Double3 kept = default;
        path.Clear();
        for (int i = 0; i < points.Length; i++)
        {
            Double3 point = points[i];
            bool isEnd = i == 0 || i == points.Length - 1;
            if (!isEnd && (point - kept).LengthSquared() < leastAngleSquared * (point - frustum.Position).LengthSquared())
                continue;

            kept = point;
            path.Add(new StrokePoint(frustum.ToView(point), stroke.FractionAt(i)));
        }
    }

    /// <summary>Adds the cubic that ends at a point of the path and meets its neighbours without a kink.</summary>
    private void AddCurve(View view, Stroke stroke, int end)
    {
        (StrokePoint from, StrokePoint to) = (path[end - 1], path[end]);
        Double3 leaving = Heading(end - 1);
        Double3 arriving = Heading(end);
        int pieces = Math.Clamp((int)((arriving - leaving).Length() / TurnPerPiece), 1, MostPieces);
        double length = (to.Seen - from.Seen).Length();
        StrokePoint last = from;
        for (int piece = 1; piece <= pieces; piece++)
        {
            double t = (double)piece / pieces;
            Double3 bow = (leaving * (1 - t) - arriving * t) * (length * t * (1 - t));
            var next = new StrokePoint(
                from.Towards(to, t * t * (3 - 2 * t)).Seen + bow, float.Lerp(from.Fraction, to.Fraction, (float)t));
            batch.Add(view, stroke, last, next);
            last = next;
        }
    }

    private Double3 Heading(int index) =>
        (path[Math.Min(index + 1, path.Count - 1)].Seen - path[Math.Max(index - 1, 0)].Seen).Direction;
}
