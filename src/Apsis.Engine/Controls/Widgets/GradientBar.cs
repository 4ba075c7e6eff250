/*
 * Paints two round caps, then a gradient for each pair of neighbouring colours; the colour
 * picker's hue bar uses the same static method.
 */
namespace Apsis.Engine.Controls;

/// <summary>A strip that blends through a list of colours from left to right.</summary>
public sealed class GradientBar : Control
{
    private const float Thickness = 24, NaturalWidth = 320;

    /// <summary>At least two colours, evenly spaced.</summary>
    public Color[] Colors { get; set; } = [];

    internal static void Paint(Painter painter, Rect area, ReadOnlySpan<Color> colors)
    {
        // The blend runs between the cap centres: 320 by 24 with three colours gives steps of 148.
        float radius = area.Height / 2, step = (area.Width - 2 * radius) / (colors.Length - 1);
        painter.Fill(new Rect(area.X, area.Y, area.Height + 1, area.Height), colors[0], radius);
        painter.Fill(new Rect(area.Right - area.Height - 1, area.Y, area.Height + 1, area.Height), colors[^1], radius);
        // Drawn after the caps, to cover their inner halves.
        for (int i = 0; i < colors.Length - 1; i++)
            painter.Gradient(new Rect(area.X + radius + i * step, area.Y, step, area.Height), colors[i], colors[i + 1], true);
    }

    protected override Extent MeasureContent(float room) => new(NaturalWidth, Thickness);

    protected override void Paint(Painter painter)
    {
        // One colour would make the step divide by zero; none would fail at colors[0].
        if (Colors.Length > 1)
            Paint(painter, Area, Colors);
    }
}
