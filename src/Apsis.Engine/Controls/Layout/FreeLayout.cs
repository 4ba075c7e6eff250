/*
 * Sizes and positions children that overlap freely instead of following one another. Measure finds
 * the extent that holds the largest child with its margin, while Place turns one child's anchor,
 * margin and offset into a rectangle. Start does the alignment arithmetic, which the row and
 * column layouts use too.
 */
namespace Apsis.Engine.Controls;

/// <summary>Places controls at their anchors.</summary>
internal static class FreeLayout
{
    /// <summary>
    /// Indexed by the numeric value of Anchor, so the entries must keep the order of that enum.
    /// </summary>
    private static readonly (Align X, Align Y)[] Alignments =
    [
        (Align.Stretch, Align.Stretch),
        (Align.Start, Align.Start), (Align.Center, Align.Start), (Align.End, Align.Start),
        (Align.Start, Align.Center), (Align.Center, Align.Center), (Align.End, Align.Center),
        (Align.Start, Align.End), (Align.Center, Align.End), (Align.End, Align.End),
        (Align.Stretch, Align.Start), (Align.Stretch, Align.End),
    ];

    public static Extent Measure(List<Control> children, float room)
    {
        float width = 0, height = 0, least = 0;
        foreach (var child in children)
        {
            var margin = child.Applied.Margin.Size;
            var extent = child.Measure(room - margin.X);
            width = MathF.Max(width, extent.Width + margin.X);
            height = MathF.Max(height, extent.Height + margin.Y);
            least = MathF.Max(least, extent.Height - extent.Slack + margin.Y);
        }

        // Children overlap, so slack isn't summed: the tallest unyielding child sets the limit.
        // Heights 200 (slack 150) and 80 (slack 0) give 200 with slack 120.
        return new Extent(width, height, height - least);
    }

    /// <summary>A floating control may be larger than its parent (a badge, a tip); any other is kept inside it.</summary>
    public static void Place(Control child, Rect parent)
    {
        ref readonly var rules = ref child.Applied;
        var (alignX, alignY) = Alignments[(int)rules.Anchor];
        var area = rules.Margin.Inside(parent);
        float roomX = RoomOn(alignX, area.Width, rules.Offset.X), roomY = RoomOn(alignY, area.Height, rules.Offset.Y);

        // Width comes first because the height is measured at that width.
        float width = alignX == Align.Stretch ? child.StretchedWidth(roomX)
            : child.Measure(rules.Floating ? Canvas.LongSide : roomX).Width;
        float height = alignY == Align.Stretch ? child.StretchedHeight(roomY) : child.Measure(width).Height;
        if (!rules.Floating)
            height = MathF.Min(height, roomY);

        float x = area.X + Start(alignX, area.Width, width, rules.Offset.X);
        float y = area.Y + Start(alignY, area.Height, height, rules.Offset.Y);
        child.Arrange(new Rect(x, y, width, height));
    }

    /// <summary>Where something of this size begins in the given room.</summary>
    public static float Start(Align align, float room, float size, float offset = 0) => align switch
    {
        Align.Start => offset,
        Align.End => room - size - offset,
        Align.Center => (room - size) / 2 + offset,
        _ => (room - size) / 2,
    };

    /// <summary>
    /// A centred control shifted by 10 in a length of 100 gets 80: it starts at (100 - 80) / 2 + 10
    /// = 20 and ends exactly at 100.
    /// </summary>
    private static float RoomOn(Align align, float length, float offset) =>
        MathF.Max(0, align is Align.Start or Align.End ? length - offset : length - 2 * MathF.Abs(offset));
}
