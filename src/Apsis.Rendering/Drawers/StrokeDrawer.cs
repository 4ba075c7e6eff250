namespace Apsis.Rendering;

/// <summary>Draws all lines and trails in one batch, with as many pieces as their size on screen calls for.</summary>
internal sealed class StrokeDrawer(Gpu gpu) : ComponentDrawer<Stroke>
{
    /// <summary>Points closer together on screen than this many pixels are passed over.</summary>
    private const double ShortestPiece = 5;

    /// <summary>A curve is cut into pieces that stray from it by about this many pixels.</summary>
    private const double StrayPixels = 0.3;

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
        double length = (to.Seen - from.Seen).Length();
        int pieces = PiecesFor(view, from.Seen, to.Seen, arriving - leaving);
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

    /// <summary>Goes by the bow on screen: seen along its length, even a slight bend is a sharp corner.</summary>
    private static int PiecesFor(View view, Double3 from, Double3 to, Double3 turn)
    {
        double nearest = Math.Sqrt(Math.Min(from.LengthSquared(), to.LengthSquared()));
        double bowPixels = (to - from).Length() * turn.Length() / 8 * view.PixelsPerUnit / nearest;
        return Math.Clamp((int)Math.Ceiling(Math.Sqrt(bowPixels / StrayPixels)), 1, MostPieces);
    }

    /// <summary>The direction of the curve at a point; an end carries on the bend before it.</summary>
    private Double3 Heading(int index)
    {
        if (path.Count == 2)
            return Chord(1);
        if (index > 0 && index < path.Count - 1)
            return (path[index + 1].Seen - path[index - 1].Seen).Direction;

        Double3 chord = Chord(Math.Max(index, 1)), inner = Heading(index == 0 ? 1 : index - 1);
        return chord * (2 * Double3.Dot(chord, inner)) - inner;
    }

    private Double3 Chord(int end) => (path[end].Seen - path[end - 1].Seen).Direction;
}
