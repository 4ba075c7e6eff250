using System.Runtime.InteropServices;

namespace Apsis.Engine.Controls;

/// <summary>A text as characters with places, broken into lines. It does no work when asked for the same again.</summary>
public sealed class TextLayout
{
    /// <summary>Rounding in the layout must not push the last word of a measured line onto a new one.</summary>
    private const float Tolerance = 0.05f;

    private readonly List<Glyph> glyphs = [];
    private string? text;
    private TextStyle style;
    private float brokenAt = float.NaN;

    public Span<Glyph> Glyphs => CollectionsMarshal.AsSpan(glyphs);

    public Vector2 Size { get; private set; }

    /// <summary>Sets the text, breaking it between words where a line would grow wider than the room.</summary>
    public TextLayout Set(string content, TextStyle setting, float room = float.PositiveInfinity)
    {
        if (content != text || setting != style)
        {
            (text, style, brokenAt) = (content, setting, float.NaN);
            glyphs.Clear();
            Markup.Read(content, setting, glyphs);
        }

        if (room != brokenAt)
            BreakLines(brokenAt = room);
        return this;
    }

    private void BreakLines(float room)
    {
        var rest = Glyphs;
        Size = rest.IsEmpty ? new Vector2(0, style.Size * Typeface.LineHeight) : Vector2.Zero;
        while (!rest.IsEmpty)
        {
            int length = LineLength(rest, room + Tolerance);
            PlaceLine(rest[..length]);
            rest = rest[length..];
        }
    }

    private static int LineLength(Span<Glyph> rest, float room)
    {
        float width = 0;
        int lastBreak = 0;
        for (int i = 0; i < rest.Length; i++)
        {
            int character = rest[i].Character;
            width += rest[i].Advance;
            if (character == '\n')
                return i + 1;
            if (character != ' ' && width > room && i > 0)
                return lastBreak > 0 ? lastBreak : i;
            if (character == ' ' || (character == '-' && i > 0 && rest[i - 1].Character != ' '))
                lastBreak = i + 1;
        }

        return rest.Length;
    }

    private void PlaceLine(Span<Glyph> line)
    {
        float x = 0, width = 0, tallest = 0;
        foreach (ref var glyph in line)
        {
            glyph.X = x;
            x += glyph.Advance;
            tallest = MathF.Max(tallest, glyph.Size);
            if (glyph.Character is not (' ' or '\n'))
                width = x;
        }

        foreach (ref var glyph in line)
            (glyph.Baseline, glyph.LineWidth) = (Size.Y + tallest * Typeface.Ascent, width);
        Size = new Vector2(MathF.Max(Size.X, width), Size.Y + tallest * Typeface.LineHeight);
    }
}
