namespace Apsis.Engine.Controls;

/// <summary>
/// Paints the names in the scene. One behind a body, a ring or a craft is hidden, and so is one that would not lie whole
/// inside its view, would touch a control, or would lie on or against a greater name.
/// </summary>
public sealed class WorldLabelPainter
{
    private const float FadeSeconds = 0.2f;

    /// <summary>
    /// Sizes in canvas units: text fades out below the first, and is never drawn below the second or above the third.
    /// </summary>
    private const float Vanishing = 9, Smallest = 19, Largest = 44;

    /// <summary>Only a body within this share of a name's distance hides its ends, so that its own body never does.</summary>
    private const double FarBehind = 0.5;

    /// <summary>The same for a ring, which must leave the names of its own planet and moons alone.</summary>
    private const double FarBehindRing = 0.02;

    /// <summary>A name seen faintly through a sheet at least this opaque reads as a smudge, so it gives way.</summary>
    private const float Opaque = 0.5f;

    private static readonly TextStyle UnitText = new(1, Literal: true);

    private readonly List<Placed> placed = [];
    /// <summary>The rectangles of the controls and other views, then of the names placed so far.</summary>
    private readonly List<Rect> taken = [];

    /// <summary>How many of <see cref="taken"/> belong to controls and other views.</summary>
    private int reserved;
    private readonly List<Ball> bodies = [];

    public void Paint(Painter painter)
    {
        Canvases.LayOut();
        for (int i = 0; i < Camera.All.Count; i++)
        {
            if (Camera.All[i].Draws)
                PaintView(painter, Camera.All[i]);
        }
    }

    private static Rect ViewOf(Camera camera) => camera.PixelRect with { Y = Screen.Height - camera.PixelRect.Max.Y };

    private void PaintView(Painter painter, Camera camera)
    {
        CollectBodies(camera);
        CollectLabels(camera);
        placed.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
        ReserveInsets(camera);
        foreach (var (label, area, pixels, strength, _) in placed)
        {
            if (IsBehindBody(camera, label.Object.ExactPosition, area))
            {
                label.Presence = 0;
                continue;
            }

            // The halo reaches half a line beyond the words. A name that cannot be drawn whole, clear of the controls,
            // goes at once rather than fading: fading, it would show cut or over a button for a moment.
            var footprint = area.Grown(area.Height / 2);
            if (!Contains(ViewOf(camera), footprint) || !IsFree(footprint, 0, reserved))
            {
                label.Presence = 0;
                continue;
            }

            // Likewise a name whose halo would meet a greater name: closer, the two would run together as one.
            if (!IsFree(footprint, reserved, taken.Count))
            {
                label.Presence = 0;
                continue;
            }

            taken.Add(area);
            label.Presence = painter.Ease(label.Presence, 1, FadeSeconds);
            if (label.Presence > 0)
            {
                // The shade is lost on the black sky, and shows where a star's glare or a galaxy's core would drown the name.
                painter.For(Vector2.Zero, 1, ViewOf(camera), label.Presence * strength)
                    .Halo(area, Theme.TextShadow.Faded(label.Color.A * label.Shade), area.Height / 2, 0.6f * pixels);
                painter.ShadowedText(label.Layout, area, Align.Center, label.Color, pixels, float.Lerp(0.4f, 1, label.Shade));
            }
        }
    }

    private void CollectBodies(Camera camera)
    {
        bodies.Clear();
        foreach (var sphere in Scene.Running<ShadowSphere>())
        {
            if (camera.Shows(sphere.Object.Layer))
                bodies.Add(Ball.Around(sphere.Object.ToWorld, Vector3.Zero, sphere.Radius));
        }

        foreach (var cover in Scene.Running<LabelCover>())
        {
            var ball = Ball.Around(cover.Object.ToWorld, Vector3.Zero, cover.Radius);
            if (camera.Shows(cover.Object.Layer) && Double3.Distance(ball.Centre, camera.Object.ExactPosition) > ball.Radius)
                bodies.Add(ball);
        }
    }

    private void CollectLabels(Camera camera)
    {
        placed.Clear();
        var view = ViewOf(camera);
        float unit = Canvas.ScaleFor(Screen.Size);
        double pixelsPerUnit = view.Height / 2 / camera.Frustum.HalfHeight;
        foreach (var label in Scene.Running<WorldLabel>())
        {
            if (!camera.Shows(label.Object.Layer) || camera.WorldToScreen(label.Object.ExactPosition) is not { Z: > 0 } seen)
                continue;

            // Sized by distance rather than by depth, so that a name does not swell towards the edge of the view.
            double distance = Double3.Distance(label.Object.ExactPosition, camera.Object.ExactPosition);
            double em = label.FontSize * WorldLabel.UnitsPerPoint * Ball.Around(label.Object.ToWorld, Vector3.Zero, 1).Radius;
            float size = (float)(em * pixelsPerUnit / distance) / unit,
                pixels = MathF.Round(Math.Clamp(size, Smallest, Largest) * unit);
            var extent = label.Layout.Set(label.Text, UnitText).Size * pixels;
            var area = new Rect(seen.X - extent.X / 2, Screen.Height - seen.Y + pixels / 4, extent.X, extent.Y);
            float strength = Maths.Clamp01(2 * size / Vanishing - 1) * label.Opacity;
            if (strength > 0 && !area.Intersect(view).IsEmpty)
                placed.Add(new Placed(label, area, pixels, strength, (-label.FontSize, -label.Importance, placed.Count)));
        }
    }

    /// <summary>Other cameras draw their pictures over the main one's, and the controls over them all.</summary>
    private void ReserveInsets(Camera camera)
    {
        taken.Clear();
        for (int i = 0; camera == Camera.Main && i < Camera.All.Count; i++)
        {
            if (Camera.All[i] != camera && Camera.All[i].Draws)
                taken.Add(ViewOf(Camera.All[i]));
        }

        foreach (var canvas in Canvases.Showing)
            ReserveSheets(canvas, 1);
        reserved = taken.Count;
    }

    /// <summary>
    /// Takes the rectangles of the filled boxes, the outermost of each nest, and of the words and buttons that stand on
    /// the scene by themselves.
    /// </summary>
    private void ReserveSheets(Control control, float opacity)
    {
        opacity *= control.Opacity;
        if (opacity <= 0 || control.Clip.IsEmpty)
            return;

        bool covers = control is Label or Button || (control is Box box && box.Fill.A * opacity >= Opaque);
        if (covers && !control.VisibleRect.IsEmpty)
        {
            taken.Add(control.VisibleRect);
            return;
        }

        foreach (var child in control.Shown)
            ReserveSheets(child, opacity);
    }

    private static bool Contains(Rect outer, Rect inner) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;

    /// <summary>Whether the area meets none of the taken rectangles from the first to before the last.</summary>
    private bool IsFree(Rect area, int first, int last)
    {
        for (int i = first; i < last; i++)
        {
            if (!taken[i].Intersect(area).IsEmpty)
                return false;
        }

        return true;
    }

    /// <summary>A name is wider than the point it hangs from, so its two ends count too.</summary>
    private bool IsBehindBody(Camera camera, Double3 point, Rect area)
    {
        var frustum = camera.Frustum;
        var sight = point - frustum.Position;
        double unitsPerPixel = Double3.Dot(sight, frustum.Forward) * 2 * frustum.HalfHeight / camera.PixelRect.Height;
        Double3 middle = sight - frustum.Up * (0.7 * area.Height * unitsPerPixel);
        Double3 half = frustum.Right * (area.Width / 2 * unitsPerPixel);
        return IsBlocked(frustum.Position, sight, 1) || IsBlocked(frustum.Position, middle - half, FarBehind)
            || IsBlocked(frustum.Position, middle + half, FarBehind);
    }

    /// <summary>Whether a body or ring lies across the first share of a line of sight.</summary>
    private bool IsBlocked(Double3 eye, Double3 sight, double share)
    {
        foreach (var body in bodies)
        {
            double along = Double3.Dot(body.Centre - eye, sight) / sight.LengthSquared();
            if (along > 0 && along < share && Double3.Distance(eye + sight * along, body.Centre) < body.Radius)
                return true;
        }

        foreach (var ring in Scene.Running<ShadowRing>())
        {
            if (ring.Crosses(eye, sight * FarBehindRing))
                return true;
        }

        return false;
    }

    private readonly record struct Placed(WorldLabel Label, Rect Area, float Pixels, float Strength, (float, float, int) Rank);
}
