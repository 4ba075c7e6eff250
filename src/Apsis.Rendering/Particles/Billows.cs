namespace Apsis.Rendering;

/// <summary>
/// The one tiling picture from which every puff and rock cuts its own piece: round lumps on lumps.
/// Red and green hold the slopes along x and y, blue the height, and alpha the same heights elsewhere.
/// </summary>
internal static class Billows
{
    private const int Size = 192, Octaves = 4, CoarsestCells = 6;

    public static Texture Texture => field ??= Make();

    private static Texture Make()
    {
        var heights = new float[Size * Size];
        var random = new Random(3);
        for (int octave = 0; octave < Octaves; octave++)
            AddLumps(heights, CoarsestCells << octave, MathF.Pow(0.5f, octave), random);

        (float low, float high) = (heights.Min(), heights.Max());
        var bitmap = new Bitmap(Size, Size, PixelFormat.Data);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                bitmap[x, y] = new Color(0.5f + 2.5f * (At(x + 1, y) - At(x - 1, y)), 0.5f + 2.5f * (At(x, y + 1) - At(x, y - 1)),
                    At(x, y), At(y + Size / 3, x + Size / 2));
            }
        }

        return new Texture("billows", bitmap) { Wrap = Wrap.Repeat };

        float At(int x, int y) => (heights[Wrapped(x, y)] - low) / (high - low);
    }

    /// <summary>One dome in each cell of a grid; where domes overlap the higher one shows.</summary>
    private static void AddLumps(float[] heights, int cells, float weight, Random random)
    {
        var layer = new float[heights.Length];
        int side = Size / cells;
        for (int cell = 0; cell < cells * cells; cell++)
        {
            Vector2 centre = new Vector2(cell % cells + random.NextSingle(), cell / cells + random.NextSingle()) * side;
            for (int y = (int)centre.Y - side; y <= centre.Y + side; y++)
            {
                for (int x = (int)centre.X - side; x <= centre.X + side; x++)
                {
                    ref float height = ref layer[Wrapped(x, y)];
                    height = Math.Max(height, 1 - Vector2.DistanceSquared(new Vector2(x, y), centre) / (side * side));
                }
            }
        }

        for (int i = 0; i < heights.Length; i++)
            heights[i] += weight * layer[i];
    }

    private static int Wrapped(int x, int y) => (y + Size) % Size * Size + (x + Size) % Size;
}
