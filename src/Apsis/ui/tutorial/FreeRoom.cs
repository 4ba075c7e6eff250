namespace Apsis;

/// <summary>Finds room for a panel between the controls that are on screen. Everything is in window pixels, y down.</summary>
public sealed class FreeRoom
{
    /// <summary>How many pixels of distance it is worth to uncover one square pixel of a control, and of the scene.</summary>
    private const float ControlCost = 100, SceneCost = 0.5f;

    private readonly List<Rect> controls = [], sights = [];
    private readonly List<Vector2> corners = [];

    /// <summary>Starts afresh from what these canvases show.</summary>
    public void Survey(params ReadOnlySpan<Canvas> canvases)
    {
        controls.Clear();
        sights.Clear();
        foreach (var canvas in canvases)
            Collect(canvas);
    }

    /// <summary>Names a part of the scene that is covered only when there is no other way.</summary>
    public void Prefer(Rect visible) => sights.Add(visible);

    public bool IsTaken(Vector2 pixel) => Covered(controls, new Rect(pixel.X, pixel.Y, 1, 1)) > 0;

    /// <summary>The top left corner of the free place nearest to a point. The best one always lies against some edge.</summary>
    public Vector2 Nearest(Vector2 wish, Vector2 size, float margin)
    {
        corners.Clear();
        corners.Add(wish - size / 2);
        AddCornersAround(controls, size, 2 * margin);
        AddCornersAround(sights, size, 0);

        Vector2 first = new(margin), last = Vector2.Max(first, Screen.Size - size - first), best = first;
        float least = float.MaxValue;
        foreach (var across in corners)
        {
            foreach (var down in corners)
            {
                var corner = Vector2.Clamp(new Vector2(across.X, down.Y), first, last);
                var place = Rect.Between(corner, corner + size);
                float cost = Vector2.Distance(place.Center, wish) + ControlCost * Covered(controls, place.Grown(margin / 2))
                    + SceneCost * Covered(sights, place);
                if (cost < least)
                    (best, least) = (corner, cost);
            }
        }

        return best;
    }

    private static float Covered(List<Rect> areas, Rect place)
    {
        float sum = 0;
        foreach (var area in areas)
        {
            var shared = area.Intersect(place);
            sum += shared.Width * shared.Height;
        }

        return sum;
    }

    private void AddCornersAround(List<Rect> areas, Vector2 size, float gap)
    {
        foreach (var area in areas)
        {
            corners.Add(area.Grown(gap).Min - size);
            corners.Add(area.Grown(gap).Max);
        }
    }

    private void Collect(Control control)
    {
        if (control is Button or Box { Fill.A: > 0 })
            controls.Add(control.ScreenRect);
        else if (control is Label { TextRect.IsEmpty: false } label)
            controls.Add(label.TextRect);
        else
        {
            for (int i = 0; i < control.Shown.Count; i++)
                Collect(control.Shown[i]);
        }
    }
}
