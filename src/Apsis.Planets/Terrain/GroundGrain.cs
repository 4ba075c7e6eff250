namespace Apsis.Planets;

/// <summary>
/// A repeating square of small landforms, finer than any height map. The terrain raises its hills from it, and the surface
/// shader reads the same square at three sizes to shade those hills and the ground at one's feet.
/// </summary>
public sealed class GroundGrain
{
    /// <summary>The side of the square at its largest size, in the surface object's units.</summary>
    public const double Tile = 0.0625;

    /// <summary>No hill is taller, and no hollow deeper, than this.</summary>
    public const double Relief = 0.002;

    private const int Size = 512;
    private const float SteepestSlope = 2;
    private const double AxisBlend = 0.04;

    private static readonly Lazy<GroundGrain> LazyWeathered = new(() => new GroundGrain("weathered ground", 1, 0));
    private static readonly Lazy<GroundGrain> LazyPitted = new(() => new GroundGrain("pitted ground", 0.45f, 2600));

    /// <summary>Heights in sides of the square.</summary>
    private readonly float[] heights = new float[Size * Size];

    private readonly string name;
    private Texture? texture;

    private GroundGrain(string name, float ridges, int pits)
    {
        this.name = name;
        Parallel.For(0, Size, row => RaiseRidges(row, ridges));
        for (int pit = 0; pit < pits; pit++)
            DigPit(pit);
    }

    /// <summary>Ridges and valleys, for worlds with weather.</summary>
    public static GroundGrain Weathered => LazyWeathered.Value;

    /// <summary>Rolling ground strewn with small craters, for airless worlds.</summary>
    public static GroundGrain Pitted => LazyPitted.Value;

    /// <summary>Starts making both kinds on other threads, so that the first terrain drawn need not wait.</summary>
    public static void Prepare()
    {
        Task.Run(() => Weathered);
        Task.Run(() => Pitted);
    }

    /// <summary>Red and green: the slope along each side; blue: light and dark patches; alpha: height.</summary>
    public Texture Texture => texture ??= SlopeMaps.Lazily(name, Wrap.Repeat, Pixels);

    /// <summary>
    /// The hills' height in a unit direction: the square is laid on from the nearest axis, blended where two are as near.
    /// </summary>
    public double HeightAt(Double3 direction)
    {
        double x = Math.Abs(direction.X), y = Math.Abs(direction.Y), z = Math.Abs(direction.Z);
        double least = Math.Max(x, Math.Max(y, z)) - AxisBlend;
        (x, y, z) = (Math.Max(x - least, 0), Math.Max(y - least, 0), Math.Max(z - least, 0));
        var at = direction * (TerrainShape.BaseRadius / Tile * Size);
        double sum = Weighted(x, at.Y, at.Z) + Weighted(y, at.Z, at.X) + Weighted(z, at.X, at.Y);
        return Math.Clamp(Tile * sum / (x + y + z), -Relief, Relief);
    }

    // Between the stored heights the ground follows a smooth curve through four of them each way: a straight blend of two
    // would crease it along every row and column, and a ridge that runs aslant would rise in zig-zag facets underfoot.
    private double Weighted(double weight, double x, double y)
    {
        if (weight == 0)
            return 0;

        int column = (int)Math.Floor(x - 0.5), row = (int)Math.Floor(y - 0.5);
        double across = x - 0.5 - column, up = y - 0.5 - row, sum = 0;
        for (int j = -1; j <= 2; j++)
        {
            double line = 0;
            for (int i = -1; i <= 2; i++)
                line += At(column + i, row + j) * Through(i - across);
            sum += line * Through(j - up);
        }

        return weight * sum;
    }

    /// <summary>The weight of a stored height at an offset from the place read, on a curve that passes through each of them.</summary>
    private static double Through(double offset)
    {
        double d = Math.Abs(offset);
        return d < 1 ? 1 + d * d * (1.5 * d - 2.5) : d < 2 ? 2 + d * (-4 + d * (2.5 - 0.5 * d)) : 0;
    }

    private ref float At(int column, int row) => ref heights[(row & (Size - 1)) * Size + (column & (Size - 1))];

    // Each octave is damped in the valleys of the ones before it, as sediment would do.
    private void RaiseRidges(int row, float strength)
    {
        for (int column = 0; column < Size; column++)
        {
            float height = 0, rugged = 1;
            for (int period = 4; period <= Size / 2; period *= 2)
            {
                float noise = Lattice.Tiling((float)column * period / Size, (float)row * period / Size, period, period);
                float ridge = 0.24f - MathF.Sqrt(noise * noise + 0.002f);
                height += rugged * (ridge + 0.5f * noise) * 0.16f / period;
                rugged = Math.Clamp(0.85f + height * 45, 0.45f, 1.3f);
            }

            At(column, row) = height * strength;
        }
    }

    private void DigPit(int index)
    {
        float radius = MathF.Min(1.6f / MathF.Pow(Lattice.Value(index, 0, 1) + 1e-4f, 0.5f), 46);
        float x = Lattice.Value(index, 1, 1) * Size, y = Lattice.Value(index, 2, 1) * Size;
        float freshness = Lattice.Value(index, 3, 1), depth = radius / Size * (0.06f + 0.26f * freshness * freshness);
        for (int row = (int)(y - 2 * radius); row <= y + 2 * radius; row++)
        {
            for (int column = (int)(x - 2 * radius); column <= x + 2 * radius; column++)
            {
                float t = float.Hypot(column - x, row - y) / radius, apron = MathF.Max(2 - t, 0);
                At(column, row) += depth * (t < 1 ? 1.25f * t * t - 1 : 0.25f * apron * apron * apron);
            }
        }
    }

    private Bitmap Pixels()
    {
        var bitmap = new Bitmap(Size, Size, PixelFormat.Data);
        byte[] pixels = bitmap.Bytes;
        for (int at = 0; at < heights.Length; at++)
        {
            int column = at % Size, row = at / Size;
            const float perSlope = Size / 4f / SteepestSlope;
            pixels[4 * at] = SlopeMaps.Signed((At(column + 1, row) - At(column - 1, row)) * perSlope);
            pixels[4 * at + 1] = SlopeMaps.Signed((At(column, row + 1) - At(column, row - 1)) * perSlope);
            pixels[4 * at + 2] = SlopeMaps.Signed(Mottling(column, row));
            pixels[4 * at + 3] = SlopeMaps.Signed(heights[at] * (float)(Tile / Relief / 2));
        }

        return bitmap;
    }

    private static float Mottling(int column, int row)
    {
        float sum = 0, weight = 0.34f;
        for (int period = 8; period <= Size / 2; period *= 2, weight *= 0.8f)
            sum += weight * Lattice.Tiling((float)column * period / Size, (float)row * period / Size, period, -period);
        return sum;
    }
}
