namespace Apsis.Engine.Controls;

/// <summary>The canvases of the scene as one stack: laid out when something changed, picked, and painted.</summary>
public static class Canvases
{
    private static readonly List<Canvas> Stack = [];
    private static (Vector2 Window, int Scene) laidOutFor;

    /// <summary>The showing canvases from back to front, as of the last layout.</summary>
    public static IReadOnlyList<Canvas> Showing => Stack;

    internal static bool LayoutIsStale { get; set; } = true;

    /// <summary>Brings every control's rectangle up to date. Free when nothing changed.</summary>
    public static void LayOut()
    {
        var state = (Screen.Size, Scene.Revision);
        if (!LayoutIsStale && state == laidOutFor)
            return;

        Stack.Clear();
        foreach (var canvas in Scene.Running<Canvas>())
        {
            int place = Stack.Count;
            while (place > 0 && Stack[place - 1].SortOrder > canvas.SortOrder)
                place--;
            Stack.Insert(place, canvas);
            canvas.LayOut(Screen.Size);
        }

        laidOutFor = state;
        LayoutIsStale = false;
    }

    /// <summary>The control that catches the pointer at a window pixel (y down).</summary>
    public static Control? Pick(Vector2 pixel)
    {
        LayOut();
        for (int i = Stack.Count - 1; i >= 0; i--)
        {
            if (Stack[i].Pick(pixel) is { } hit)
                return hit;
        }

        return null;
    }

    public static void Paint(Painter painter)
    {
        LayOut();
        foreach (var canvas in Stack)
            canvas.PaintTree(painter, 1);
    }
}
