namespace Apsis.Rendering;

/// <summary>One thing that a drawer wants to draw in a view, and its place in the order.</summary>
/// <param name="Distance">From the camera, in scene units.</param>
/// <param name="Part">The drawer's own number, for telling several items of one component apart.</param>
public readonly record struct DrawItem(Drawer Drawer, Component? Component, int Queue, int SortOrder, double Distance, int Part)
{
    /// <summary>The order of queueing, which settles ties.</summary>
    internal int Serial { get; init; }

    internal int LayerBit => Component is null ? 0 : 1 << Component.Object.Layer;

    /// <summary>Solid things go from near to far, so that hidden pixels are not shaded; the rest from far to near.</summary>
    internal static int Compare(DrawItem a, DrawItem b)
    {
        if (a.Queue != b.Queue)
            return a.Queue - b.Queue;
        if (a.SortOrder != b.SortOrder)
            return a.SortOrder - b.SortOrder;
        if (a.Distance != b.Distance)
            return a.Queue < DrawQueue.Decal ? a.Distance.CompareTo(b.Distance) : b.Distance.CompareTo(a.Distance);
        return a.Serial - b.Serial;
    }
}
