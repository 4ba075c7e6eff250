/*
 * Fills a rounded track from the left by the share of the range that the value has covered.
 */
namespace Apsis.Engine.Controls;

/// <summary>Shows how far something has come between two bounds.</summary>
public sealed class ProgressBar : Control
{
    private const float Thickness = 12, NaturalWidth = 320;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public float Value { get; set; }

    public Color Color { get; set; } = Theme.Accent;

    protected override Extent MeasureContent(float room) => new(NaturalWidth, Thickness);

    protected override void Paint(Painter painter)
    {
        // Bounds that are equal or reversed give 0 instead of a division by zero; 15 between 10
        // and 20 gives 0.5.
        float done = Max > Min ? Maths.Clamp01((Value - Min) / (Max - Min)) : 0, radius = Area.Height / 2;
        painter.Fill(Area, Theme.Track, radius);
        painter.Gradient(new Rect(0, 0, Area.Width * done, Area.Height), Color.Faded(0.65f), Color, true, radius);
    }
}
