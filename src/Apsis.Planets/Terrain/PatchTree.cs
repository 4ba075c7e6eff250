namespace Apsis.Planets;

/// <summary>
/// Chooses the patches that a view needs. A patch is quartered when the eye comes within <see cref="Range"/> of it, and its
/// points slide onto the coarser level before that level takes over, so levels neither crack nor pop.
/// </summary>
public sealed class PatchTree
{
    /// <summary>The least share of a level's range at which its points start sliding to the coarser level.</summary>
    private const double MorphStart = 0.72;

    /// <summary>How far apart two points of a patch can be, in lengths of its side.</summary>
    private const double Diagonal = 1.5;

    private const int MostPatches = 600;

    /// <summary>
    /// Each level's range in lengths of its own side. The first keep the globe's outline round and the last the horizon's hills
    /// true; in between, the relief is all in the shading, and large triangles are much cheaper to fill.
    /// </summary>
    private static readonly double[] Reaches = [8, 4, 2.2, 2, 2.1, 2.2, 2.3, 2.4, 2.3];

    private static readonly Comparison<TerrainPatch> NearestFirst = (a, b) => a.Distance.CompareTo(b.Distance);

    private readonly TerrainPatch[] faces =
        [.. Enumerable.Range(0, CubeCell.Faces).Select(face => new TerrainPatch(new CubeCell(face, 0, 0, 0)))];

    private readonly List<TerrainPatch> chosen = [];
    private List<TerrainPatch> level = [], nextLevel = [];
    private double stretch;

    /// <summary>The patches of the last <see cref="Choose"/>, nearest first.</summary>
    public IReadOnlyList<TerrainPatch> Chosen => chosen;

    /// <summary>The distances between which a level's points slide. No finer neighbour reaches that far.</summary>
    public Vector2 Morph(int level)
    {
        double end = Range(level - 1);
        return new Vector2((float)Math.Max(MorphStart * end, Range(level) + Diagonal * Side(level)), (float)end);
    }

    /// <summary>Walks down level by level, building what is missing or out of date.</summary>
    /// <param name="detail">1 or more: stretches every range.</param>
    /// <param name="finestSquare">No patch has squares smaller than this.</param>
    public void Choose(TerrainShape shape, PatchGrid grid, in TerrainView view, double detail, double finestSquare)
    {
        // A long lens needs finer ground only on distant worlds; underfoot it would ask for thousands of patches.
        stretch = detail * Math.Clamp(view.Zoom, 1, Math.Max(1.5, view.Eye.Length()));
        chosen.Clear();
        level.Clear();
        level.AddRange(faces);
        while (level.Count > 0)
        {
            BuildStale(shape, grid);
            bool mayQuarter = level[0].Cell.Angle * TerrainShape.BaseRadius / grid.Cells / 2 >= finestSquare;
            nextLevel.Clear();
            foreach (var patch in level)
                Visit(patch, shape, view, mayQuarter && chosen.Count + nextLevel.Count < MostPatches);
            (level, nextLevel) = (nextLevel, level);
        }

        chosen.Sort(NearestFirst);
    }

    private static double Side(int level) => TerrainShape.BaseRadius * Math.PI / 2 / (1 << level);

    /// <summary>The distance within which a cell of a level is replaced by its quarters.</summary>
    private double Range(int level) => level < 0 ? 1e20 : stretch * Side(level) * Reaches[Math.Min(level, Reaches.Length - 1)];

    private void Visit(TerrainPatch patch, TerrainShape shape, in TerrainView view, bool mayQuarter)
    {
        patch.Distance = Math.Max((patch.Centre - view.Eye).Length() - patch.Reach, 0);
        double range = Range(patch.Cell.Level);
        if (patch.Distance > 1.5 * range)
            patch.Quarters = null;

        // Finer levels may rise a little beyond the bounds of this one.
        if (!view.Sees(patch.Centre, patch.Reach * 1.1) || IsBehindHorizon(patch, shape, view.Eye))
            return;

        if (mayQuarter && patch.Distance < range)
            nextLevel.AddRange(patch.Quarters ??= Quarter(patch.Cell));
        else
            chosen.Add(patch.Meshed(coarse: patch.Distance >= Range(patch.Cell.Level - 1)));
    }

    private static TerrainPatch[] Quarter(CubeCell cell) =>
        [new(cell.Quarter(0)), new(cell.Quarter(1)), new(cell.Quarter(2)), new(cell.Quarter(3))];

    private static bool IsBehindHorizon(TerrainPatch patch, TerrainShape shape, Double3 eye)
    {
        double floor = Math.Max(shape.Lowest, shape.SeaRadius), height = eye.Length();
        double seen = Math.Acos(Math.Min(floor / height, 1)) + Math.Acos(Math.Min(floor / patch.Summit, 1));
        double apart = Math.Acos(Math.Clamp(Double3.Dot(eye, patch.Centre) / (height * patch.Centre.Length()), -1, 1));
        return apart - 0.8 * patch.Cell.Angle > seen;
    }

    private void BuildStale(TerrainShape shape, PatchGrid grid)
    {
        foreach (var patch in level)
        {
            if (patch.Version != shape.Version)
            {
                Jobs.For(new BuildJob(level, shape, grid), level.Count, 1);
                return;
            }
        }
    }

    private readonly struct BuildJob(List<TerrainPatch> patches, TerrainShape shape, PatchGrid grid) : IJob
    {
        public void Run(int start, int end)
        {
            for (int i = start; i < end; i++)
            {
                if (patches[i].Version != shape.Version)
                    patches[i].Build(shape, grid);
            }
        }
    }
}
