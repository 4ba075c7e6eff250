/*
 * Splits the width into equal cells, then measures or places the children row by row in list
 * order. Measure and Arrange both take columns and cell width from Divide and heights from
 * RowHeight, so the two agree when given the same width. The extent carries no slack, so a grid
 * offers no height to a column that is too tight.
 */
namespace Apsis.Engine.Controls;

/// <summary>Fills rows of equally wide cells; each row is as tall as its tallest control.</summary>
internal static class GridLayout
{
    public static Extent Measure(List<Control> children, float room, in LayoutRules rules)
    {
        var (columns, cell) = Divide(room, rules);
        float height = 0, widest = rules.CellWidth;
        for (int first = 0; first < children.Count; first += columns)
            height += RowHeight(children, first, columns, cell) + (first > 0 ? rules.Gap : 0);
        foreach (var child in children)
            widest = MathF.Max(widest, child.Measure(cell).Width);

        // A fixed column count asks only for what its widest child needs in every cell; an
        // automatic count takes the whole room.
        float width = rules.Columns > 0 ? columns * (widest + rules.Gap) - rules.Gap : room;
        return new Extent(MathF.Min(room, width), height);
    }

    public static void Arrange(List<Control> children, Rect area, in LayoutRules rules)
    {
        var (columns, cell) = Divide(area.Width, rules);
        float y = area.Y;
        for (int first = 0; first < children.Count; first += columns)
        {
            float height = RowHeight(children, first, columns, cell);
            for (int i = first; i < Math.Min(children.Count, first + columns); i++)
                children[i].Arrange(new Rect(area.X + (i - first) * (cell + rules.Gap), y, cell, height));
            y += height + rules.Gap;
        }
    }

    private static (int Columns, float Cell) Divide(float room, in LayoutRules rules)
    {
        // Adding one gap to the room lets every cell count with its gap: room 320, gap 10 and
        // cells of 100 give 330 / 110 = 3. The 0.01 keeps rounding from losing a column that just
        // fits.
        int fitting = (int)((room + rules.Gap + 0.01f) / MathF.Max(1, rules.CellWidth + rules.Gap));
        int columns = rules.Columns > 0 ? rules.Columns : Math.Max(1, fitting);
        return (columns, MathF.Max(0, (room + rules.Gap) / columns - rules.Gap));
    }

    private static float RowHeight(List<Control> children, int first, int columns, float cell)
    {
        float height = 0;
        for (int i = first; i < Math.Min(children.Count, first + columns); i++)
            height = MathF.Max(height, children[i].Measure(cell).Height);
        return height;
    }
}
