namespace Apsis.Bake;

/// <summary>Where on the globe the texels of a map of one width lie.</summary>
public sealed class Grid
{
    private readonly float[] columnX, columnZ, rowY, rowRadius;

    public Grid(int width)
    {
        Width = width;
        var shape = new Field(width);
        var equator = Enumerable.Range(0, width).Select(x => Sphere.Direction(shape.LongitudeOf(x), 0)).ToArray();
        var latitudes = Enumerable.Range(0, shape.Height).Select(shape.LatitudeOf).ToArray();
        columnX = Array.ConvertAll(equator, direction => direction.X);
        columnZ = Array.ConvertAll(equator, direction => direction.Z);
        rowY = Array.ConvertAll(latitudes, MathF.Sin);
        rowRadius = Array.ConvertAll(latitudes, MathF.Cos);
    }

    public int Width { get; }

    /// <summary>The width of a texel on the equator, in degrees.</summary>
    public float Texel => 360f / Width;

    public Vector3 Direction(int x, int y) => new(columnX[x] * rowRadius[y], rowY[y], columnZ[x] * rowRadius[y]);

    /// <summary>The length of a row's circle of latitude, as a share of the equator's.</summary>
    public float RowRadius(int y) => rowRadius[y];

    /// <summary>Evaluates a function of x, y and z over the globe, several texels at a time.</summary>
    public Field Evaluate(Func<Vector<float>, Vector<float>, Vector<float>, Vector<float>> valueAt)
    {
        var field = new Field(Width);
        Parallel.For(0, field.Height, y =>
        {
            for (var x = 0; x < Width; x += Vector<float>.Count)
            {
                valueAt(new Vector<float>(columnX, x) * rowRadius[y], new(rowY[y]), new Vector<float>(columnZ, x) * rowRadius[y])
                    .CopyTo(field.Values, y * Width + x);
            }
        });
        return field;
    }

    /// <summary>Visits the texels within reach of a centre, with their offset east and north, in degrees.</summary>
    public void Around(Vector3 centre, float reach, Action<int, Vector2> visit)
    {
        // Offsets are measured along the chord, which keeps areas true and needs no trigonometry for each texel.
        var chord = MathF.Min(reach * Sphere.Degree, 1.99f);
        var angle = 2 * MathF.Asin(chord / 2);
        var (east, north) = Sphere.Compass(centre);
        var latitude = Sphere.LatitudeOf(centre);
        var texelsPerRadian = Width / MathF.Tau;
        var middle = (int)(Sphere.LongitudeOf(centre) * texelsPerRadian + Width / 2);
        var top = Math.Max(0, (int)((MathF.PI / 2 - latitude - angle) * texelsPerRadian));
        var bottom = Math.Min(rowY.Length - 1, (int)((MathF.PI / 2 - latitude + angle) * texelsPerRadian));
        var span = MathF.Abs(latitude) + angle >= MathF.PI / 2
            ? Width
            : 2 * (int)(MathF.Asin(MathF.Min(1, MathF.Sin(angle) / MathF.Cos(latitude))) * texelsPerRadian) + 3;
        for (var y = top; y <= bottom; y++)
        {
            for (int step = 0, x = (middle - span / 2 + Width) % Width; step < span; step++, x = x + 1 == Width ? 0 : x + 1)
            {
                var away = Direction(x, y) - centre;
                var square = away.LengthSquared();
                if (square >= chord * chord)
                    continue;
                var scale = 1 / (Sphere.Degree * MathF.Sqrt(1 - square / 4));
                visit(y * Width + x, new Vector2(Vector3.Dot(away, east), Vector3.Dot(away, north)) * scale);
            }
        }
    }
}
