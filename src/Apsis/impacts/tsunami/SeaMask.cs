namespace Apsis;

/// <summary>Which cells of the tsunami's grid are land (0), open sea (1) or shore (the shore's damping factor).</summary>
public sealed class SeaMask
{
    private const int W = tsunamisim.W, H = tsunamisim.H;
    private const int LargestIgnoredIsland = 5;
    private const float WeakestShoreDamping = 0.995f;

    /// <param name="heights">One height a cell, row by row; none makes the whole globe sea.</param>
    /// <param name="shoreReference">
    /// A globe with a greater share of shore cells than this damps less in each, so that an archipelago does not swallow
    /// every wave.
    /// </param>
    public SeaMask(float[]? heights, float seaLevel, float shoreDamping, float shoreReference)
    {
        for (int cell = 0; cell < Cells.Length; cell++)
            Cells[cell] = heights == null || heights[cell] < seaLevel ? 1 : 0;
        SinkIslets();

        int[] shore = [.. Enumerable.Range(0, Cells.Length).Where(cell => IsSea(cell) && AnyAround(cell, 1, sea: false))];
        float share = (float)shore.Length / Math.Max(Cells.Count(value => value > 0), 1);
        ShoreDamping = share > shoreReference && shoreReference > 0
            ? Math.Min(1 - (1 - shoreDamping) * shoreReference / share, WeakestShoreDamping)
            : shoreDamping;
        foreach (int cell in shore)
            Cells[cell] = ShoreDamping;
    }

    public float[] Cells { get; } = new float[W * H];

    public float ShoreDamping { get; }

    /// <summary>Whether any cell within a number of cells of this one is sea (or land). Columns wrap; rows do not.</summary>
    public bool AnyAround(int cell, int reach, bool sea)
    {
        for (int row = -reach; row <= reach; row++)
        {
            for (int column = -reach; column <= reach; column++)
            {
                if (IsSea(Neighbour(cell, column, row)) == sea)
                    return true;
            }
        }

        return false;
    }

    private static int Neighbour(int cell, int columns, int rows) =>
        Math.Clamp(cell / W + rows, 0, H - 1) * W + (cell % W + columns + W) % W;

    private bool IsSea(int cell) => Cells[cell] > 0.5f;

    /// <summary>Specks of land would only scatter the waves into noise.</summary>
    private void SinkIslets()
    {
        var seen = new bool[Cells.Length];
        var island = new List<int>();
        for (int start = 0; start < Cells.Length; start++)
        {
            island.Clear();
            Visit(start);
            for (int i = 0; i < island.Count; i++)
            {
                Visit(Neighbour(island[i], -1, 0));
                Visit(Neighbour(island[i], 1, 0));
                Visit(Neighbour(island[i], 0, -1));
                Visit(Neighbour(island[i], 0, 1));
            }

            if (island.Count > LargestIgnoredIsland)
                continue;
            foreach (int cell in island)
                Cells[cell] = 1;
        }

        void Visit(int cell)
        {
            if (seen[cell] || IsSea(cell))
                return;
            seen[cell] = true;
            island.Add(cell);
        }
    }
}
