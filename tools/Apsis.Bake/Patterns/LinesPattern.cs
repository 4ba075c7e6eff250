/*
 * Draws each course as a chain of overlapping round stamps, the known ones first and then the
 * random arcs. Every stamp keeps the greater of its own value and what is there, so crossings and
 * overlaps do not add up. One generator serves all arcs, so an extra draw from it changes every
 * arc that follows.
 */
namespace Apsis.Bake;

/// <summary>Canyons, cracks and ridges: 1 along their middles, tapering towards both ends.</summary>
public sealed class LinesPattern : Pattern
{
    /// <summary>Known courses, each a run of longitudes and latitudes in degrees.</summary>
    public float[][] Lines { get; init; } = [];

    /// <summary>How many random arcs are added.</summary>
    public int Arcs { get; init; }

    /// <summary>The longest random arc, in degrees.</summary>
    public float Length { get; init; } = 60;

    /// <summary>Degrees, at half strength.</summary>
    public float Width { get; init; } = 1;

    protected override Field Source(Canvas canvas)
    {
        var field = new Field(canvas.Width);
        foreach (var line in Lines)
            Draw(canvas.Grid, field, [.. line.Chunk(2).Select(point => Sphere.Place(point[0], point[1]))], Width, 1);
        var random = new Random(canvas.NextSeed());
        for (var arc = 0; arc < Arcs; arc++)
            Draw(canvas.Grid, field, RandomArc(random), Width * random.Between(0.4f, 1), random.Between(0.4f, 1));
        return field;
    }

    private Vector3[] RandomArc(Random random)
    {
        const int segments = 16;
        var start = Sphere.Anywhere(random);
        // The cross product alone would give a great circle; adding up to one start vector tilts
        // the axis by as much as 45 degrees and bends the course.
        var axis = Vector3.Normalize(
            Vector3.Normalize(Vector3.Cross(start, Sphere.Anywhere(random))) + start * random.Between(-1, 1));
        // With a Length of 60, each of the 16 segments turns by 0.94 to 3.75 degrees.
        var turn = Length * Sphere.Degree * random.Between(0.25f, 1) / segments;
        return [.. Enumerable.Range(0, segments + 1)
            .Select(point => Vector3.Transform(start, Quaternion.CreateFromAxisAngle(axis, turn * point)))];
    }

    private static void Draw(Grid grid, Field field, Vector3[] course, float width, float strength)
    {
        // A stamp narrower than this could fall between texel centres. The peak is lowered to make
        // up for it: a width of 0.5 on texels of 1 degree reaches 1.3 and keeps 0.38 of its
        // strength.
        var reach = MathF.Max(width, 1.3f * grid.Texel);
        for (var leg = 0; leg < course.Length - 1; leg++)
        {
            // About five stamps to each reach, and at least one for a short leg.
            var stamps = (int)(Vector3.Distance(course[leg], course[leg + 1]) / Sphere.Degree / reach * 5) + 1;
            for (var stamp = 0; stamp < stamps; stamp++)
            {
                var along = (float)stamp / stamps;
                // The taper takes the outer 15% at either end, counted in legs rather than
                // degrees.
                var taper = Curves.Step(0.5f, 0.35f, MathF.Abs((leg + along) / (course.Length - 1) - 0.5f));
                var peak = strength * taper * width / reach;
                grid.Around(Vector3.Normalize(Vector3.Lerp(course[leg], course[leg + 1], along)), reach, (texel, offset) =>
                    field.Values[texel] = MathF.Max(field.Values[texel], peak * Curves.Step(reach, 0, offset.Length())));
            }
        }
    }
}
