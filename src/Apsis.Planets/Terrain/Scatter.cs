namespace Apsis.Planets;

/// <summary>Chooses the squares of stones and plants round an eye near the ground. They give a landscape its scale.</summary>
public sealed class Scatter
{
    /// <summary>The levels whose squares carry them: boulders and trees, and the pebbles and shrubs between them.</summary>
    private const int BoulderLevel = 8, PebbleLevel = 10;

    private const int MostKept = 500;

    private readonly Dictionary<CubeCell, ScatterPatch> kept = [];
    private readonly List<ScatterPatch> chosen = [];
    private int version;

    /// <summary>The distances between which the stones of a square shrink to nothing.</summary>
    public static Vector2 Fade(CubeCell cell) => new Vector2(0.7f, 1) * (float)Range(cell);

    public IReadOnlyList<ScatterPatch> Choose(TerrainShape shape, in TerrainView view)
    {
        chosen.Clear();
        if (shape.Version != version || kept.Count > MostKept)
            kept.Clear();
        version = shape.Version;

        double height = view.Eye.Length() - shape.GroundAt(view.Eye.Direction, out _);
        if (shape.Hills > 0 && height < Range(new CubeCell(0, BoulderLevel, 0, 0)))
        {
            for (int face = 0; face < CubeCell.Faces; face++)
                Visit(new CubeCell(face, 0, 0, 0), shape, view);
        }

        return chosen;
    }

    private static double Range(CubeCell cell) => (cell.Level == BoulderLevel ? 3.8 : 2.8) * cell.Angle * TerrainShape.BaseRadius;

    private void Visit(CubeCell cell, TerrainShape shape, in TerrainView view)
    {
        var carrier = cell with { Level = cell.Level <= BoulderLevel ? BoulderLevel : PebbleLevel };
        double apart = Double3.Distance(cell.Direction(0.5, 0.5), view.Eye.Direction) - cell.Angle;
        if (apart * TerrainShape.BaseRadius > Range(carrier))
            return;

        if (cell == carrier)
        {
            if (!kept.TryGetValue(cell, out var patch))
                kept[cell] = patch = new ScatterPatch(cell, shape, wooded: cell.Level == BoulderLevel);
            bool near = Double3.Distance(patch.Centre, view.Eye) - patch.Reach < Range(cell);
            if (near && patch.Reach > 0 && view.Sees(patch.Centre, patch.Reach))
                chosen.Add(patch);
        }

        for (int quarter = 0; quarter < 4 && cell.Level < PebbleLevel; quarter++)
            Visit(cell.Quarter(quarter), shape, view);
    }
}
