/*
 * Deals the available width out to the children, then measures or places them at those widths.
 * Share does the dealing for both Measure and Arrange, sorting children into growing, fixed and
 * automatic ones. Heights are taken only after that, since a control's height can depend on the
 * width it gets.
 */
namespace Apsis.Engine.Controls;

/// <summary>
/// Sets controls side by side. Growing ones share what is left; when it is too tight, automatic widths give way.
/// </summary>
internal static class RowLayout
{
    public static Extent Measure(List<Control> children, float room, float gap)
    {
        Span<float> widths = stackalloc float[children.Count];
        float wanted = Share(children, room, gap, widths), height = 0, least = 0;
        for (int i = 0; i < children.Count; i++)
        {
            var extent = children[i].Measure(widths[i]);
            height = MathF.Max(height, extent.Height);
            least = MathF.Max(least, extent.Height - extent.Slack);
        }

        return new Extent(MathF.Min(wanted, room), height, height - least);
    }

    public static void Arrange(List<Control> children, Rect area, in LayoutRules rules)
    {
        Span<float> widths = stackalloc float[children.Count];
        Share(children, area.Width, rules.Gap, widths);
        float used = rules.Gap * (children.Count - 1);
        foreach (float width in widths)
            used += width;

        float x = area.X + (rules.Along == Align.Stretch ? 0 : FreeLayout.Start(rules.Along, area.Width, used));
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            float height = rules.Across == Align.Stretch ? child.StretchedHeight(area.Height)
                : MathF.Min(child.Measure(widths[i]).Height, area.Height);
            child.Arrange(new Rect(x, area.Y + FreeLayout.Start(rules.Across, area.Height, height), widths[i], height));
            x += widths[i] + rules.Gap;
        }
    }

    /// <summary>Deals out the widths and returns the width at which everything would fit unsqueezed.</summary>
    private static float Share(List<Control> children, float room, float gap, Span<float> widths)
    {
        // Gaps count as rigid, together with fixed widths: neither is ever squeezed.
        float rigid = gap * Math.Max(0, children.Count - 1), yielding = 0, grow = 0, growing = 0, widestShare = 0;
        for (int i = 0; i < children.Count; i++)
        {
            ref readonly var rules = ref children[i].Applied;
            widths[i] = children[i].Measure(room).Width;
            if (rules.Grow > 0)
            {
                grow += rules.Grow;
                growing += widths[i];
                // The width per unit of Grow that would satisfy the most demanding growing child.
                widestShare = MathF.Max(widestShare, widths[i] / rules.Grow);
            }
            else if (rules.Width > 0)
                rigid += widths[i];
            else
                yielding += widths[i];
        }

        // Growing controls keep some room even beside a long text.
        float reserved = MathF.Min(growing, MathF.Max(0, room - rigid) * 0.3f);
        // Automatic widths shrink by one common factor. With room 300, no gap, an automatic width
        // of 400 and a growing one of 120, 90 is reserved, the factor is 210 / 400 = 0.525, and 90
        // is left to grow into.
        float squeeze = yielding > 0 ? Math.Clamp((room - rigid - reserved) / yielding, 0, 1) : 1;
        float left = MathF.Max(0, room - rigid - yielding * squeeze);
        for (int i = 0; i < children.Count; i++)
        {
            // Grow is tested before Width, as in the first loop, so a growing child is dealt a
            // share even if it has a fixed width.
            ref readonly var rules = ref children[i].Applied;
            if (rules.Grow > 0)
                widths[i] = left * rules.Grow / grow;
            else if (rules.Width <= 0)
                widths[i] *= squeeze;
        }

        // Shares follow Grow, so the sum of wishes could be too little. Two children wanting 60
        // each, with Grow 1 and 2, need 60 * 3 = 180, which deals them 60 and 120.
        return rigid + yielding + widestShare * grow;
    }
}
