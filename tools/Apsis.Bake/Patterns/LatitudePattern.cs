/*
 * Gives a whole row the latitude of its middle: with texels of 1 degree, row 100 is -10.5, or 10.5
 * counted poleward.
 */
namespace Apsis.Bake;

/// <summary>Latitude in degrees.</summary>
public sealed class LatitudePattern : Pattern
{
    public enum Counted { Northward, Poleward }

    public Counted Latitude { get; init; }

    protected override Field Source(Canvas canvas) => Field.From(canvas.Width, (_, y) =>
    {
        var degrees = 90 - (y + 0.5f) * canvas.Grid.Texel;
        return Latitude == Counted.Poleward ? MathF.Abs(degrees) : degrees;
    });
}
