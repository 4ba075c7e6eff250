/*
 * Blurs, resizes and differentiates fields, reading through the indexer so that columns wrap and
 * rows stop at the poles. Blurred runs two rounds of box filters, along rows and then down
 * columns. Resized halves first and leaves what remains to cubic interpolation.
 */
namespace Apsis.Bake;

public static class Filters
{
    /// <summary>Blurs over the same distance on the globe at every latitude.</summary>
    public static Field Blurred(this Field field, float degrees)
    {
        // For 1.2 degrees at 0.25 a texel, 2.4 rounds to 2, a box of 5 texels; the second round
        // softens the box's hard edge.
        var radius = Math.Max(1, (int)MathF.Round(degrees / field.DegreesPerTexel / 2));
        return BoxDown(BoxAlong(BoxDown(BoxAlong(field, radius), radius), radius), radius);
    }

    public static Field Resized(this Field field, int width)
    {
        // Halving asks for a width divisible by 4 so that the next is still even. From 4096 to
        // 1500 it stops at 1024, which interpolation then enlarges.
        while (field.Width > width && field.Width % 4 == 0)
            field = Halved(field);
        return field.Width == width ? field : Interpolated(field, width);
    }

    /// <summary>The rise per degree towards the east and the north.</summary>
    public static Vector2 SlopeAt(this Field field, Grid grid, int x, int y)
    {
        // Columns crowd together towards the poles, so the difference spans more of them: 3 each
        // way where the row's radius is 0.3.
        var across = (int)(1 / grid.RowRadius(y));
        var east = (field[x + across, y] - field[x - across, y]) / (across * grid.RowRadius(y));
        return new Vector2(east, field[x, y - 1] - field[x, y + 1]) / (2 * grid.Texel);
    }

    private static Field Halved(Field field) => Field.From(field.Width / 2, (x, y) =>
        (field[2 * x, 2 * y] + field[2 * x + 1, 2 * y] + field[2 * x, 2 * y + 1] + field[2 * x + 1, 2 * y + 1]) / 4);

    private static Field Interpolated(Field field, int width)
    {
        // Both fields are twice as wide as high, so one list of taps serves columns and rows.
        var taps = Enumerable.Range(0, width).Select(x => CubicTaps((x + 0.5f) * field.Width / width - 0.5f)).ToArray();
        var wide = Field.From(width, (x, y) => y < field.Height ? Along(taps[x], y) : 0);
        return Field.From(width, (x, y) => Down(x, taps[y]));

        float Along((int At, Vector4 Weights) tap, int y) =>
            Vector4.Dot(tap.Weights, new(field[tap.At - 1, y], field[tap.At, y], field[tap.At + 1, y], field[tap.At + 2, y]));

        float Down(int x, (int At, Vector4 Weights) tap) =>
            Vector4.Dot(tap.Weights, new(Row(x, tap.At - 1), Row(x, tap.At), Row(x, tap.At + 1), Row(x, tap.At + 2)));

        // Rows of wide below the source's last hold zeros and must not be read.
        float Row(int x, int y) => wide[x, Math.Min(y, field.Height - 1)];
    }

    /// <summary>
    /// The weights sum to 1: t = 0 takes the second tap alone, and t = 0.5 gives -1/16, 9/16, 9/16,
    /// -1/16.
    /// </summary>
    private static (int, Vector4) CubicTaps(float position)
    {
        var t = position - MathF.Floor(position);
        var weights = ((new Vector4(-1, 3, -3, 1) * t + new Vector4(2, -5, 4, -1)) * t + new Vector4(-1, 0, 1, 0)) * t;
        return ((int)MathF.Floor(position), weights / 2 + Vector4.UnitY);
    }

    private static Field BoxAlong(Field field, int radiusAtEquator)
    {
        var result = new Field(field.Width);
        Parallel.For(0, field.Height, y =>
        {
            // At 60 degrees of latitude the radius doubles; the cap keeps the box from counting a
            // column twice.
            var radius = (int)MathF.Min(radiusAtEquator / MathF.Cos(field.LatitudeOf(y)), field.Width / 2 - 1);
            double sum = 0;
            for (var x = -radius; x <= radius; x++)
                sum += field[x, y];
            for (var x = 0; x < field.Width; x++)
            {
                result.Values[y * field.Width + x] = (float)(sum / (2 * radius + 1));
                sum += field[x + radius + 1, y] - field[x - radius, y];
            }
        });
        return result;
    }

    private static Field BoxDown(Field field, int radius)
    {
        var result = new Field(field.Width);
        // Each column carries its running sum from row to row, so rows must be done in order.
        var sums = new double[field.Width];
        for (var y = -radius; y <= radius; y++)
        {
            for (var x = 0; x < field.Width; x++)
                sums[x] += field[x, y];
        }
        for (var y = 0; y < field.Height; y++)
        {
            for (var x = 0; x < field.Width; x++)
            {
                result.Values[y * field.Width + x] = (float)(sums[x] / (2 * radius + 1));
                sums[x] += field[x, y + radius + 1] - field[x, y - radius];
            }
        }
        return result;
    }
}
