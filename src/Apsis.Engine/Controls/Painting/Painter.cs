using System.Runtime.InteropServices;

namespace Apsis.Engine.Controls;

/// <summary>Collects the quads of one picture of the interface. Controls paint in their own units; it works in pixels.</summary>
public sealed class Painter
{
    private const float Hairline = 1.4f;
    private const float LargestPhasedText = 36;

    private static readonly Vector2[] OutlineSides = [new(-1, 0), new(1, 0), new(0, -1), new(0, 1)];

    private readonly List<Quad> quads = [];
    private Vector2 origin;
    private float scale = 1, opacity = 1, elapsed;
    private int lastPainted;
    private Rect clip;

    public GlyphAtlas Atlas { get; } = new();

    public ReadOnlySpan<Quad> Quads => CollectionsMarshal.AsSpan(quads);

    /// <summary>Starts a picture.</summary>
    public void Begin()
    {
        quads.Clear();
        if (Atlas.Full)
            Atlas.Clear();

        // After frames that nobody saw there is nothing to animate from.
        elapsed = (Clock.Frame - lastPainted) switch { 0 => 0, 1 => Clock.RealDelta, _ => float.PositiveInfinity };
        lastPainted = Clock.Frame;
    }

    /// <summary>Moves an animated value towards its goal, at one unit in the given real seconds.</summary>
    public float Ease(float value, float goal, float seconds) =>
        value + Math.Clamp(goal - value, -elapsed / seconds, elapsed / seconds);

    /// <summary>Leaves only this part of the control to what is painted next.</summary>
    public void ClipTo(Rect area) => clip = clip.Intersect(ToPixels(area));

    public void Fill(Rect area, Color color, float radius = 0, Color border = default, float borderWidth = Hairline) =>
        Gradient(area, color, color, false, radius, border, borderWidth);

    public void Disc(Vector2 centre, float radius, Color color, Color border = default, float borderWidth = Hairline) =>
        Fill(new Rect(centre.X - radius, centre.Y - radius, 2 * radius, 2 * radius), color, radius, border, borderWidth);

    public void Gradient(
        Rect area, Color from, Color to, bool sideways, float radius = 0, Color border = default, float borderWidth = Hairline)
    {
        Add(new Quad
        {
            Rect = ToPixels(area),
            From = from,
            To = to,
            Sideways = sideways,
            Radius = radius * scale,
            Border = border,
            BorderWidth = border.A > 0 ? MathF.Max(1, MathF.Round(borderWidth * scale)) : 0,
        });
    }

    /// <summary>A soft patch that reaches <paramref name="spread"/> beyond the area: a shadow or a glow.</summary>
    public void Halo(Rect area, Color color, float radius, float spread) => Add(new Quad
    {
        Rect = ToPixels(area.Grown(spread)),
        From = color,
        To = color,
        Radius = (radius + spread) * scale,
        Blur = 2 * spread * scale,
    });

    public void Picture(Rect area, Texture texture, Rect source, Color tint, float radius, bool globe) => Add(new Quad
    {
        Kind = globe ? QuadKind.Globe : QuadKind.Picture,
        Rect = ToPixels(area),
        Texture = texture,
        Source = source,
        From = tint,
        To = tint,
        Radius = radius * scale,
    });

    public void Icon(string name, Vector2 centre, float size, Color color)
    {
        if (name == IconNames.RingedPlanet)
        {
            RingedPlanet(centre, size, color);
            return;
        }

        int character = IconNames.CharacterOf(name);
        var pen = origin + (centre + new Vector2(-size, size) / 2) * scale;
        if (character != 0)
            Character(Typeface.Symbols, character, Vector2.Round(pen), size * scale, color);
    }

    /// <summary>
    /// A round planet with a tilted ring, in strokes as wide as the icon font's: the ring goes behind the planet above and
    /// across it below. Each stroke is a row of dots close enough to read as one line.
    /// </summary>
    private void RingedPlanet(Vector2 centre, float size, Color color)
    {
        foreach (var dot in RingedPlanetShape.Dots)
            Disc(centre + dot * size, size / 24, color);
    }

    /// <summary>The dots of <see cref="RingedPlanet"/>, for an icon of size 1, laid out when first painted.</summary>
    private static class RingedPlanetShape
    {
        public static readonly Vector2[] Dots = Lay();

        private static Vector2[] Lay()
        {
            const int Count = 90;
            const float Stroke = 1 / 12f, Planet = 0.24f, Across = 0.48f, Along = 0.14f, Tilt = -0.38f;
            var (sinTilt, cosTilt) = MathF.SinCos(Tilt);
            List<Vector2> dots = [];
            for (int i = 0; i < Count / 2; i++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / (Count / 2));
                dots.Add(new Vector2(cos, sin) * Planet);
            }

            for (int i = 0; i < Count; i++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / Count);
                var flat = new Vector2(cos * Across, sin * Along);
                var point = new Vector2(flat.X * cosTilt - flat.Y * sinTilt, flat.X * sinTilt + flat.Y * cosTilt);
                if (sin > 0 || point.Length() > Planet + 1.5f * Stroke)
                    dots.Add(point);
            }

            return [.. dots];
        }
    }

    /// <summary>Paints a laid-out text from the top of an area; a line that is too long for it ends in an ellipsis.</summary>
    public void Text(TextLayout text, Rect area, Align align, Color color, float shrink = 1, bool plain = false)
    {
        float room = area.Width / shrink + 0.5f, elidedLine = -1;
        foreach (ref readonly var glyph in text.Glyphs)
        {
            if (glyph.Baseline == elidedLine)
                continue;
            int character = glyph.Character;
            if (glyph.LineWidth > room && glyph.X + glyph.Advance + glyph.Size > room)
                (character, elidedLine) = ('…', glyph.Baseline);
            if (character is ' ' or '\n')
                continue;

            float indent = MathF.Max(0, FreeLayout.Start(align, area.Width, glyph.LineWidth * shrink));
            var pen = origin + new Vector2(area.X + indent + glyph.X * shrink, area.Y + glyph.Baseline * shrink) * scale;
            var ink = !plain && glyph.Color is { } own ? own.Faded(color.A) : color;
            Character(glyph.Face, character, pen, glyph.Size * shrink * scale, ink);
        }
    }

    /// <summary>Paints a text inside a dark outline, so that it can be read against anything.</summary>
    public void ShadowedText(TextLayout text, Rect area, Align align, Color color, float shrink = 1, float outline = 1)
    {
        float reach = MathF.Max(1, MathF.Round(1.5f * scale)) / scale;
        foreach (var side in OutlineSides)
        {
            var shifted = area with { X = area.X + side.X * reach, Y = area.Y + side.Y * reach };
            Text(text, shifted, align, Theme.TextShadow.Faded(color.A * outline), shrink, plain: true);
        }

        Text(text, area, align, color, shrink);
    }

    internal Painter For(Control control, float strength) =>
        For(control.ScreenRect.Min, control.PixelsPerUnit, control.Clip, strength);

    internal Painter For(Vector2 corner, float pixelsPerUnit, Rect within, float strength)
    {
        (origin, scale, clip, opacity) = (corner, pixelsPerUnit, within, strength);
        return this;
    }

    private void Character(Typeface face, int character, Vector2 pen, float pixels, Color color)
    {
        float magnify = MathF.Max(1, pixels / GlyphAtlas.LargestGlyph);
        int phases = pixels <= LargestPhasedText ? GlyphAtlas.Phases : 1;
        int steps = (int)MathF.Round(pen.X * phases), x = (int)MathF.Floor((float)steps / phases);
        var slot = Atlas.Find(face, character, pixels / magnify, steps - x * phases);
        const float Texel = 1f / GlyphAtlas.Size;
        Add(new Quad
        {
            Kind = QuadKind.Glyph,
            Rect = new Rect(
                x + slot.Left * magnify, MathF.Round(pen.Y) + slot.Top * magnify, slot.Width * magnify, slot.Height * magnify),
            Source = new Rect(slot.X * Texel, slot.Y * Texel, slot.Width * Texel, slot.Height * Texel),
            From = color,
            To = color,
        });
    }

    private void Add(Quad quad)
    {
        if (quad.Rect.Intersect(clip).IsEmpty || quad.From.A + quad.To.A + quad.Border.A <= 0)
            return;
        (quad.From, quad.To, quad.Border) = (quad.From.Faded(opacity), quad.To.Faded(opacity), quad.Border.Faded(opacity));
        quad.Clip = clip;
        quads.Add(quad);
    }

    /// <summary>Edges land on whole pixels, which keeps hairlines sharp.</summary>
    private Rect ToPixels(Rect area)
    {
        var corner = Vector2.Round(origin + new Vector2(area.X, area.Y) * scale);
        var size = Vector2.Round(origin + new Vector2(area.Right, area.Bottom) * scale) - corner;
        if (area.Width == area.Height)
            size = new Vector2(MathF.Round(area.Width * scale));
        return !area.IsEmpty ? new Rect(corner.X, corner.Y, MathF.Max(1, size.X), MathF.Max(1, size.Y)) : default;
    }
}
