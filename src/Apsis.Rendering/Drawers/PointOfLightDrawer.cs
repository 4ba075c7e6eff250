namespace Apsis.Rendering;

/// <summary>Draws every body that is too small for its mesh as a soft point, all in one batch.</summary>
internal sealed class PointOfLightDrawer(Gpu gpu) : ComponentDrawer<PointOfLight>
{
    /// <summary>From this radius in pixels the body itself is clear enough.</summary>
    private const float LargestRadius = 2;

    // Brightness follows the logarithm of the size on screen, as the eye's does: so many powers of ten from full to nothing.
    private const float LitDecades = 5.5f;
    private const float LuminousDecades = 9;

    private readonly VertexStream<Vertex> points = new(gpu, 4, 4);

    public override void Collect(View view)
    {
        points.Clear();
        base.Collect(view);
        if (points.Count > 0)
            view.Queue(this, null, DrawQueue.Backdrop + 100);
    }

    protected override void Collect(View view, PointOfLight point)
    {
        Ball ball = Ball.Around(point.Object.ToWorld, Vector3.Zero, point.Radius);
        float radius = (float)view.PixelRadius(ball);
        float level = Math.Min(1 + MathF.Log10(radius) / (point.Luminous ? LuminousDecades : LitDecades), 1);
        if (radius >= LargestRadius || !(level > 0) || !view.Sees(ball))
            return;

        float brightness = level * level * level * (point.Luminous ? 30 : 7) * Math.Min(LargestRadius - radius, 1);

        // A daylit sky hides all but the very brightest.
        brightness *= Math.Max(view.Darkness, Maths.SmoothStep((level - 0.85f) * 10));
        float pixels = (6 + level * level * (point.Luminous ? 24 : 9)) * view.PixelScale;

        // The point sits just before the body, which would otherwise hide it.
        Vector3 position = view.Relative(ball.Centre) * (1 - 2 * radius / (float)view.PixelsPerUnit);
        points.Add(new Vertex(new Vector4(position, Math.Max(pixels, 4)), point.Color.ToLinear() * brightness));
    }

    protected override void Draw(View view, PointOfLight point, int part)
    {
        view.Use("point_of_light");
        gpu.SetState(Blend.Additive, depthTest: true);
        points.DrawPoints(points.Count);
    }

    private readonly record struct Vertex(Vector4 PositionAndPixels, Vector4 Color);
}
