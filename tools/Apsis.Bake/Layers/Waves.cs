namespace Apsis.Bake;

/// <summary>
/// Puts craters into waves that can be dug at once. A crater that may touch a texel, of height or of ejecta, that an earlier
/// one touches goes into a later wave than it; so every texel sees its craters in the recipe's order, and the map is the
/// same, to the bit, as when they are dug one by one.
/// </summary>
public static class Waves
{
    /// <summary>Places are compared by cells of the globe this many degrees on a side.</summary>
    private const int CellDegrees = 1;

    private const int Columns = 360 / CellDegrees, Rows = 180 / CellDegrees;

    /// <summary>The strikes grouped by wave, in order; within a wave no two touch.</summary>
    public static List<List<Strike>> Of(IReadOnlyList<Strike> strikes, int width)
    {
        // Each cell holds the last wave that touched it, for height and for ejecta.
        var (height, ejecta) = (new int[Columns * Rows], new int[Columns * Rows]);
        var waves = new List<List<Strike>>();
        var dug = new List<int>();
        var splashed = new List<int>();
        foreach (var strike in strikes)
        {
            Cells(strike.Crater.Centre, strike.DugReach, width, dug);
            Cells(strike.Crater.Centre, strike.SplashReach > 0 ? strike.SplashReach : -1, width, splashed);
            var wave = Math.Max(Latest(height, dug), Latest(ejecta, splashed));
            foreach (var cell in dug)
                height[cell] = wave + 1;
            foreach (var cell in splashed)
                ejecta[cell] = wave + 1;
            if (wave == waves.Count)
                waves.Add([]);
            waves[wave].Add(strike);
        }
        return waves;
    }

    private static int Latest(int[] cells, List<int> touched)
    {
        var latest = 0;
        foreach (var cell in touched)
            latest = Math.Max(latest, cells[cell]);
        return latest;
    }

    /// <summary>
    /// The cells that hold a texel within reach of a centre, as <see cref="Grid.Around"/> measures it, widened by two texels
    /// for the neighbours that sampling reads and for rounding. A negative reach touches nothing.
    /// </summary>
    private static void Cells(Vector3 centre, float reach, int width, List<int> cells)
    {
        cells.Clear();
        if (reach < 0)
            return;

        var angle = 2 * MathF.Asin(MathF.Min(reach * Sphere.Degree, 1.99f) / 2) + 2 * MathF.Tau / width;
        var latitude = Sphere.LatitudeOf(centre);
        var top = Math.Min(Rows - 1, (int)((latitude + angle) / Sphere.Degree + 90) / CellDegrees);
        var bottom = Math.Max(0, (int)((latitude - angle) / Sphere.Degree + 90) / CellDegrees);
        var (first, count) = (0, Columns);
        if (MathF.Abs(latitude) + angle < MathF.PI / 2)
        {
            var half = MathF.Asin(MathF.Min(1, MathF.Sin(angle) / MathF.Cos(latitude))) / Sphere.Degree;
            var longitude = Sphere.LongitudeOf(centre) / Sphere.Degree + 180;
            first = (int)MathF.Floor((longitude - half) / CellDegrees);
            count = Math.Min(Columns, (int)MathF.Floor((longitude + half) / CellDegrees) - first + 1);
        }
        for (var row = bottom; row <= top; row++)
        {
            for (var column = first; column < first + count; column++)
                cells.Add(row * Columns + (column % Columns + Columns) % Columns);
        }
    }
}
