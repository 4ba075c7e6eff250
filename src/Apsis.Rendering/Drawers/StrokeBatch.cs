namespace Apsis.Rendering;

/// <summary>Turns pieces of line into soft-edged strips on screen.</summary>
/// <remarks>Pieces are cut and projected in doubles: one may run from beside the camera to a billion times as far.</remarks>
internal sealed class StrokeBatch(Gpu gpu)
{
    /// <summary>Narrower lines break up into dots, so they are drawn this wide and fainter instead.</summary>
    private const float ThinnestPixels = 1.1f;

    private const float FaintestThinning = 0.3f;

    /// <summary>Pieces are cut a little outside the view, so that their ends do not show.</summary>
    private const double Margin = 1.02;

    private readonly VertexStream<Vertex> vertices = new(gpu, 3, 2, 4);

    public bool IsEmpty => vertices.Count == 0;

    public void Clear() => vertices.Clear();

    public void Add(View view, Stroke stroke, StrokePoint from, StrokePoint to)
    {
        if (!CutToView(view.Frustum, ref from, ref to))
            return;

        Vector2 start = from.OnScreen(view);
        Vector2 end = to.OnScreen(view);
        Vector2 along = Vector2.Normalize(end - start);
        if (!float.IsFinite(along.X))
            return;

        var across = new Vector2(-along.Y, along.X);
        Span<Vertex> corners = vertices.Append(4);
        (corners[0], corners[1]) = Edge(view, stroke, from, start, across);
        (corners[3], corners[2]) = Edge(view, stroke, to, end, across);
    }

    public void Draw(View view)
    {
        view.Use("stroke");
        gpu.SetState(Blend.Alpha, depthTest: true);
        vertices.DrawQuads();
    }

    private static (Vertex, Vertex) Edge(View view, Stroke stroke, StrokePoint point, Vector2 pixel, Vector2 across)
    {
        float width = float.Lerp(stroke.StartWidth, stroke.EndWidth, point.Fraction) * stroke.WidthScale;
        float pixels = Math.Min((float)(width * view.PixelsPerUnit / point.Seen.Z), stroke.MaxPixels * view.PixelScale);
        Vector4 color = stroke.ColorAt(point.Fraction).ToVector();
        color.W *= stroke.Opacity * Math.Clamp(pixels / ThinnestPixels, FaintestThinning, 1);

        // Trails belong to the night sky, and go with its stars.
        if (stroke is TrailRenderer)
            color.W *= view.Darkness * view.Darkness;

        float reach = Math.Max(pixels, ThinnestPixels) / 2 + 0.6f;
        float depth = (float)(View.Near / point.Seen.Z);
        return (
            new Vertex(new Vector3(pixel + across * reach, depth), new Vector2(reach, reach), color),
            new Vertex(new Vector3(pixel - across * reach, depth), new Vector2(-reach, reach), color));
    }

    private static bool CutToView(in Frustum frustum, ref StrokePoint a, ref StrokePoint b)
    {
        double width = frustum.HalfWidth * Margin;
        double height = frustum.HalfHeight * Margin;
        return Cut(ref a, ref b, new Double3(1, 0, width)) && Cut(ref a, ref b, new Double3(-1, 0, width))
            && Cut(ref a, ref b, new Double3(0, 1, height)) && Cut(ref a, ref b, new Double3(0, -1, height))
            && a.Seen.Z > View.Near && b.Seen.Z > View.Near;
    }

    /// <summary>Keeps the part on the inner side of a plane through the camera; false when there is none.</summary>
    private static bool Cut(ref StrokePoint a, ref StrokePoint b, Double3 inward)
    {
        double insideA = Double3.Dot(a.Seen, inward);
        double insideB = Double3.Dot(b.Seen, inward);
        if (insideA < 0 && insideB < 0)
            return false;

        if (insideA < 0)
            a = b.Towards(a, insideB / (insideB - insideA));
        else if (insideB < 0)
            b = a.Towards(b, insideA / (insideA - insideB));
        return true;
    }

    /// <param name="Place">Pixels from the middle of the view, and depth.</param>
    /// <param name="Edge">Pixels from the middle of the line, and the same for its edge.</param>
    private readonly record struct Vertex(Vector3 Place, Vector2 Edge, Vector4 Color);
}
