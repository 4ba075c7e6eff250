/*
 * Turns the frame's labels and controls into quads and draws them straight to the window. Draw has
 * the painter collect the quads, uploads the atlas rows that changed, expands each quad into four
 * vertices, then issues one draw for each run of quads that can share a texture. Vertices are
 * appended in quad order, so a quad's index times Corners finds its vertices, and later quads
 * blend over earlier ones.
 */
using Apsis.Engine.Controls;

namespace Apsis.Rendering;

/// <summary>
/// Draws the names in the scene and then the controls: one batch, broken only where a picture needs its texture.
/// </summary>
internal sealed class ControlsOverlay(Gpu gpu) : Overlay
{
    private const int Corners = 4;

    private readonly Painter painter = new();
    private readonly WorldLabelPainter names = new();
    /// <summary>
    /// The five fours are the float counts of Vertex's five fields, in order; the two must change
    /// together.
    /// </summary>
    private readonly VertexStream<Vertex> vertices = new(gpu, 4, 4, 4, 4, 4);
    private readonly GlTexture atlas = new(gpu, GlyphAtlas.Size, GlyphAtlas.Size, GlFormat.Of(PixelFormat.Grey));

    public override void Draw(ReadOnlySpan<View> views, int width, int height)
    {
        Paint();
        // Painting is repeated at most once a frame. Rows and quads are read after it, so that
        // both belong to the last pass.
        if (painter.Atlas.Full)
            Paint();
        if (painter.Atlas.TakeChangedRows() is { Count: > 0 } rows)
            atlas.Write(0, painter.Atlas.Coverage, rows.First, rows.Count);

        ReadOnlySpan<Quad> quads = painter.Quads;
        vertices.Clear();
        foreach (ref readonly Quad quad in quads)
            AddCorners(quad);

        gpu.DrawToWindow(width, height);
        gpu.SetState(Blend.Premultiplied);
        for (int first = 0, end; first < quads.Length; first = end)
        {
            end = first + 1;
            // A textured quad is a run of its own. With textures none, none, picture, none, the
            // runs are 0 to 2, 2 to 3 and 3 to 4, and the second draws four vertices from vertex
            // 8.
            while (end < quads.Length && quads[first].Texture is null && quads[end].Texture is null)
                end++;
            UseShaderFor(quads[first]).Set("u_WindowSize", new Vector2(width, height));
            vertices.DrawQuads(first * Corners, (end - first) * Corners);
        }
    }

    private void Paint()
    {
        painter.Begin();
        names.Paint(painter);
        Canvases.Paint(painter);
    }

    private Shader UseShaderFor(in Quad quad)
    {
        const float LargestPreview = 400;
        Shader shader =
            gpu.Shaders.Use("controls", quad.Kind switch { QuadKind.Picture => "PICTURE", QuadKind.Globe => "GLOBE", _ => "" });
        shader.SetTexture(
            "u_Source",
            quad.Texture is null ? atlas.Handle : gpu.Textures.Handle(quad.Texture, quad.Rect.Width < LargestPreview));
        shader.Set("u_Encoded", quad.Texture?.Format == PixelFormat.Color ? 1 : 0);
        return shader;
    }

    /// <summary>Cutting the quad itself to its clip rectangle keeps scroll views inside the one batch.</summary>
    private void AddCorners(in Quad quad)
    {
        Rect shown = quad.Rect.Intersect(quad.Clip);
        Span<Vertex> corners = vertices.Append(Corners);
        corners[0] = Corner(quad, shown.Min);
        corners[1] = Corner(quad, new Vector2(shown.Right, shown.Y));
        corners[2] = Corner(quad, shown.Max);
        corners[3] = Corner(quad, new Vector2(shown.X, shown.Bottom));
    }

    private static Vertex Corner(in Quad quad, Vector2 pixel)
    {
        // Measured against the uncut rectangle, so clipping doesn't squeeze the picture or
        // gradient: a quad 100 wide cut 25 pixels from its left starts a quarter of the way into
        // its source.
        Vector2 half = quad.Rect.Size / 2, along = (pixel - quad.Rect.Min) / quad.Rect.Size;
        Vector2 texel = quad.Source.Min + along * quad.Source.Size, fromMiddle = pixel - quad.Rect.Center;
        // Corners can't be rounder than half the shorter side: a 40 by 10 quad asking for 8 gets
        // 5.
        float radius = MathF.Min(quad.Radius, MathF.Min(half.X, half.Y));
        return new Vertex(
            new Vector4(pixel, texel.X, texel.Y),
            new Vector4(fromMiddle, half.X, half.Y),
            new Vector4(radius, quad.BorderWidth, MathF.Max(1, quad.Blur), quad.Kind == QuadKind.Glyph ? 1 : 0),
            Vector4.Lerp(Premultiplied(quad.From), Premultiplied(quad.To), quad.Sideways ? along.X : along.Y),
            Premultiplied(quad.Border));
    }

    /// <summary>
    /// Matches the premultiplied blend state; white at alpha 0.5 becomes 0.5 in all four parts.
    /// </summary>
    private static Vector4 Premultiplied(Color color) => new Vector4(color.R, color.G, color.B, 1) * color.A;

    private readonly record struct Vertex(Vector4 Place, Vector4 Box, Vector4 Edge, Vector4 Fill, Vector4 Border);
}
