/*
 * Draws star fields as additive points, each from a vertex buffer of its own that is kept between
 * frames. Collect first frees the buffers of destroyed fields, then queues the visible ones behind
 * the scene. Draw fetches the buffer through StarsOf, which refills it only when the field's
 * version has changed.
 */
using Apsis.Planets;

namespace Apsis.Rendering;

internal sealed class StarFieldDrawer(Gpu gpu) : ComponentDrawer<StarField>
{
    /// <summary>A field smaller on screen than this many pixels adds nothing to its galaxy's picture.</summary>
    private const double SmallestRadius = 40;

    private readonly Dictionary<StarField, (VertexStream<Vertex> Stars, int Version)> fields = [];

    public override void Collect(View view)
    {
        foreach ((StarField field, var kept) in fields)
        {
            // Removing entries while enumerating is allowed for a Dictionary; adding one here
            // would make the loop throw.
            if (field.IsDestroyed && fields.Remove(field))
                kept.Stars.Dispose();
        }

        base.Collect(view);
    }

    protected override void Collect(View view, StarField field)
    {
        Ball reach = ReachOf(field);
        if (field.Brightness > 0 && view.PixelRadius(reach) > SmallestRadius && view.Sees(reach))
            view.Queue(this, field, DrawQueue.Backdrop + 1);
    }

    protected override void Draw(View view, StarField field, int part)
    {
        Shader shader = view.Use("star_field");
        view.Place(shader, field.Object.ToWorld);
        shader.Set("u_Radius", (float)ReachOf(field).Radius);
        shader.Set("u_Brightness", field.Brightness);
        gpu.SetState(Blend.Additive, depthTest: true);
        VertexStream<Vertex> stars = StarsOf(field);
        stars.DrawPoints(stars.Count);
    }

    private static Ball ReachOf(StarField field) => Ball.Around(field.Object.ToWorld, Vector3.Zero, field.Radius);

    private VertexStream<Vertex> StarsOf(StarField field)
    {
        if (fields.TryGetValue(field, out var kept) && kept.Version == field.Version)
            return kept.Stars;

        // For an unknown field the failed lookup leaves a default tuple, so Stars is null and a
        // stream is made; an outdated one is reused. The 3 and 3 floats must match Vertex.
        VertexStream<Vertex> stars = kept.Stars ?? new(gpu, 3, 3);
        stars.Clear();
        foreach (FieldStar star in field.Stars())
            stars.Add(new Vertex(star.Position, star.Color.ToLinear().AsVector3() * star.Brightness));
        // Storing the version is what lets the next draw return early.
        fields[field] = (stars, field.Version);
        return stars;
    }

    private readonly record struct Vertex(Vector3 Position, Vector3 Light);
}
