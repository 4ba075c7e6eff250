/*
 * Keeps an offset in texels for each texel, and resamples a field by reading at the texel's place
 * plus that offset. Moving fills the offsets from a mapping of directions; Flowing makes one short
 * step from a stream function and composes it with itself. Offsets change only while Flowing
 * builds them.
 */
namespace Apsis.Bake;

/// <summary>For each texel, the place that it takes its value from.</summary>
public sealed class Distortion
{
    // A flow is followed by doubling: a short step applied to itself this many times is 32 steps.
    private const int Doublings = 5;

    private readonly int width;
    private Vector2[] offsets;

    private Distortion(int width, Func<int, int, Vector2> offsetAt)
    {
        this.width = width;
        offsets = ForEachTexel(offsetAt);
    }

    public static Distortion Moving(Grid grid, Func<int, int, Vector3> sourceOf)
    {
        var shape = new Field(grid.Width);
        return new(grid.Width, (x, y) => shape.TexelOf(sourceOf(x, y)) - new Vector2(x, y));
    }

    /// <summary>Carries things along the contours of a stream function, by <paramref name="degrees"/> on average.</summary>
    public static Distortion Flowing(Grid grid, Field stream, float degrees)
    {
        var meanSlope = Field.From(grid.Width, (x, y) => stream.SlopeAt(grid, x, y).Length()).Values.Average();
        // Texels per unit of slope: 8 degrees at 0.25 degrees a texel is 32 texels, so one texel a
        // step where the slope is average.
        var step = degrees / grid.Texel / meanSlope / (1 << Doublings);
        var flow = new Distortion(grid.Width, (x, y) =>
        {
            // Rows count southwards, so swapping the slope's parts already turns it along the
            // contour. Dividing by the row's radius allows for narrower columns, and the fade
            // tames that near the poles.
            var slope = stream.SlopeAt(grid, x, y);
            var calmAtPoles = Curves.Step(0, 0.25f, grid.RowRadius(y));
            return new Vector2(slope.Y / grid.RowRadius(y), slope.X) * step * calmAtPoles;
        });
        // Each pass reads the old offsets while a new array fills, then replaces them.
        for (var doubling = 0; doubling < Doublings; doubling++)
            flow.offsets = flow.ForEachTexel((x, y) => flow.Twice(stream, x, y));
        return flow;
    }

    public Field Apply(Field field) => Field.From(width, (x, y) => field.Sample(new Vector2(x, y) + offsets[y * width + x]));

    private Vector2 Twice(Field shape, int x, int y)
    {
        var first = offsets[y * width + x];
        // Stopping short of the last row leaves one below to blend with: of 512 rows, row is at
        // most 510.
        var reached = new Vector2(x + first.X, float.ClampNative(y + first.Y, 0, shape.Height - 1.01f));
        int column = (int)MathF.Floor(reached.X), row = (int)reached.Y;
        int left = row * width + shape.Wrap(column), right = row * width + shape.Wrap(column + 1);
        return first + Vector2.Lerp(
            Vector2.Lerp(offsets[left], offsets[right], reached.X - column),
            Vector2.Lerp(offsets[left + width], offsets[right + width], reached.X - column), reached.Y - row);
    }

    private Vector2[] ForEachTexel(Func<int, int, Vector2> offsetAt)
    {
        var result = new Vector2[width * (width / 2)];
        Parallel.For(0, width / 2, y =>
        {
            for (var x = 0; x < width; x++)
                result[y * width + x] = offsetAt(x, y);
        });
        return result;
    }
}
