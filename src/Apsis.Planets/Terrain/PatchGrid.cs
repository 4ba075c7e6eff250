namespace Apsis.Planets;

/// <summary>The layout that all terrain patches of one size share: a square grid, and a skirt hanging from its rim.</summary>
public sealed class PatchGrid
{
    private static readonly Dictionary<int, PatchGrid> Known = [];

    private PatchGrid(int cells)
    {
        Cells = cells;
        var steps = Enumerable.Range(0, cells).ToArray();
        Rim =
        [
            .. steps.Select(i => Index(i, 0)), .. steps.Select(i => Index(cells, i)),
            .. steps.Select(i => Index(cells - i, cells)), .. steps.Select(i => Index(0, cells - i)),
        ];
        Fine = Triangles(1);
        Coarse = Triangles(2);
    }

    /// <summary>Squares along a side; an even number.</summary>
    public int Cells { get; }

    /// <summary>The triangles of every square.</summary>
    public int[] Fine { get; }

    /// <summary>
    /// The triangles that use only every second point: all that a patch needs once it has slid to the coarser level.
    /// </summary>
    public int[] Coarse { get; }

    /// <summary>The grid points round the edge, in order; the skirt's points follow the grid's in the same order.</summary>
    public int[] Rim { get; }

    public int GridPoints => (Cells + 1) * (Cells + 1);

    public static PatchGrid Of(int cells) => Known.TryGetValue(cells, out var grid) ? grid : Known[cells] = new PatchGrid(cells);

    public int Index(int column, int row) => row * (Cells + 1) + column;

    private int[] Triangles(int stride)
    {
        List<int> corners = [];
        for (int row = 0; row < Cells; row += stride)
        {
            for (int column = 0; column < Cells; column += stride)
            {
                int low = Index(column, row), high = Index(column, row + stride);
                AddSquare(low, low + stride, high + stride, high);
            }
        }

        for (int at = 0; at < Rim.Length; at += stride)
        {
            int next = (at + stride) % Rim.Length;
            AddSquare(GridPoints + at, GridPoints + next, Rim[next], Rim[at]);
        }

        return [.. corners];

        void AddSquare(int a, int b, int c, int d) => corners.AddRange([a, b, c, a, c, d]);
    }
}
