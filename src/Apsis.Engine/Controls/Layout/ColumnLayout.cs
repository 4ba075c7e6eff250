/*
 * Adds up the children's heights, gaps and slack to tell what a column asks for, then hands out
 * rectangles from top to bottom. Arrange measures again at the final width, so it needs no earlier
 * Measure call. Any surplus height goes to growing children, and a shortage is taken from slack.
 */
namespace Apsis.Engine.Controls;

/// <summary>Stacks controls. Growing ones share what is left; when it is too tight, those that scroll give way.</summary>
internal static class ColumnLayout
{
    public static Extent Measure(List<Control> children, float room, float gap)
    {
        float width = 0, height = gap * Math.Max(0, children.Count - 1), slack = 0;
        foreach (var child in children)
        {
            var extent = child.Measure(room);
            width = MathF.Max(width, extent.Width);
            height += extent.Height;
            slack += extent.Slack;
        }

        return new Extent(width, height, slack);
    }

    public static void Arrange(List<Control> children, Rect area, in LayoutRules rules)
    {
        var wanted = Measure(children, area.Width, rules.Gap);
        float spare = area.Height - wanted.Height, grow = 0;
        foreach (var child in children)
            grow += child.Applied.Grow;

        // The part of its slack that each child gives up. With 60 units too few and a total slack
        // of 120 it is 0.5, so a child with slack 120 loses 60. Beyond 1 nothing more yields and
        // the column runs past the area.
        float yielded = spare < 0 && wanted.Slack > 0 ? MathF.Min(1, -spare / wanted.Slack) : 0;
        float y = area.Y;
        if (spare > 0 && grow == 0 && rules.Along != Align.Stretch)
            y += FreeLayout.Start(rules.Along, area.Height, wanted.Height);

        foreach (var child in children)
        {
            var extent = child.Measure(area.Width);
            float width = rules.Across == Align.Stretch ? child.StretchedWidth(area.Width) : extent.Width;
            float height = extent.Height - extent.Slack * yielded;
            if (spare > 0 && grow > 0)
                height += spare * child.Applied.Grow / grow;
            child.Arrange(new Rect(area.X + FreeLayout.Start(rules.Across, area.Width, width), y, width, height));
            y += height + rules.Gap;
        }
    }
}
