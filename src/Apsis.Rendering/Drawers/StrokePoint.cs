namespace Apsis.Rendering;

/// <summary>A point of a stroke in view space, and how far along the stroke it lies.</summary>
internal readonly record struct StrokePoint(Double3 Seen, float Fraction)
{
    public StrokePoint Towards(StrokePoint other, double share) =>
        new(Seen + (other.Seen - Seen) * share, float.Lerp(Fraction, other.Fraction, (float)share));

    /// <summary>Pixels from the middle of the view.</summary>
    public Vector2 OnScreen(View view)
    {
        double scale = view.PixelsPerUnit / Seen.Z;
        return new Vector2((float)(Seen.X * scale), (float)(Seen.Y * scale));
    }
}
