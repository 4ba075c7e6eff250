namespace Apsis.Bake;

/// <summary>The Milky Way's charted contours of brightness, in galactic longitude and latitude.</summary>
public sealed class MilkyWayPattern : Pattern
{
    /// <summary>What each contour adds within it, from the faintest to the brightest.</summary>
    public required float[] MilkyWay { get; init; }

    protected override Field Source(Canvas canvas)
    {
        var field = new Field(canvas.Width);
        foreach (var (contour, brightness) in SkyCharts.Features(canvas.Cookbook.Sources, "mw.json").Zip(MilkyWay))
        {
            var crossings = new bool[field.Values.Length];
            foreach (var ring in SkyCharts.Coordinates(contour).EnumerateArray().SelectMany(polygon => polygon.EnumerateArray()))
            {
                var points = ring.EnumerateArray()
                    .Select(point => field.TexelOf(SkyFrames.GalacticMapOf(SkyCharts.SceneDirection(point)))).ToArray();
                for (var edge = 0; edge < points.Length; edge++)
                    MarkCrossings(field, crossings, points[edge], points[(edge + 1) % points.Length]);
            }
            FillDownwards(field, crossings, brightness);
        }
        return field;
    }

    private static void MarkCrossings(Field field, bool[] crossings, Vector2 from, Vector2 to)
    {
        if (from.X > to.X)
            (from, to) = (to, from);
        int first = (int)MathF.Ceiling(from.X), end = (int)MathF.Ceiling(to.X);
        if (to.X - from.X > field.Width / 2)
            (from, to, first, end) = (to, from + new Vector2(field.Width, 0), end, first + field.Width);
        for (var x = first; x < end; x++)
            crossings[(int)float.Lerp(from.Y, to.Y, (x - from.X) / (to.X - from.X)) * field.Width + field.Wrap(x)] ^= true;
    }

    // The galactic pole is outside every contour, so counting crossings from the top also fills those that circle the sky.
    private static void FillDownwards(Field field, bool[] crossings, float brightness)
    {
        var inside = new bool[field.Width];
        for (var texel = 0; texel < crossings.Length; texel++)
        {
            if (inside[texel % field.Width] ^= crossings[texel])
                field.Values[texel] += brightness;
        }
    }
}
