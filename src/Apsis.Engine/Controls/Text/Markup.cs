using System.Globalization;
using System.Text;

namespace Apsis.Engine.Controls;

/// <summary>
/// Reads the tags of rich text: size, color (#rrggbb or #rrggbbaa) and b. Anything else in angle brackets is text.
/// </summary>
public static class Markup
{
    /// <summary>Follows an opening bracket that is not to start a tag. It is never drawn.</summary>
    internal const char Joiner = '\u2060';

    private const float SmallestSize = 19, LargestSize = 200;

    /// <summary>Makes a user's or a save's text safe to put inside rich text.</summary>
    public static string Escape(string text) => text.Replace("<", "<" + Joiner);

    /// <summary>The text as a reader sees it.</summary>
    public static string Plain(string text)
    {
        var glyphs = new List<Glyph>();
        Read(text, new TextStyle(1), glyphs);
        return string.Concat(glyphs.Select(glyph => char.ConvertFromUtf32(glyph.Character)));
    }

    internal static void Read(ReadOnlySpan<char> text, TextStyle style, List<Glyph> glyphs)
    {
        var plain = new Glyph(' ', style.Bold ? Typeface.Bold : Typeface.Regular, style.Size, null);
        var pen = plain;
        while (!text.IsEmpty)
        {
            int close = !style.Literal && text[0] == '<' ? text.IndexOf('>') : -1;
            if (close > 0 && Apply(text[1..close], style, plain, ref pen))
            {
                text = text[(close + 1)..];
                continue;
            }

            Rune.DecodeFromUtf16(text, out var rune, out int length);
            if (rune.Value == '\n' || (rune.Value != Joiner && !Rune.IsControl(rune)))
                glyphs.Add(new Glyph(rune.Value, pen.Face, pen.Size, pen.Color));
            text = text[length..];
        }
    }

    private static bool Apply(ReadOnlySpan<char> tag, TextStyle style, in Glyph plain, ref Glyph pen)
    {
        if (tag is "b")
            pen.Face = Typeface.Bold;
        else if (tag is "/b")
            pen.Face = plain.Face;
        else if (tag is "/size")
            pen.Size = plain.Size;
        else if (tag is "/color")
            pen.Color = null;
        else if (tag.StartsWith("size=") && int.TryParse(tag[5..], NumberStyles.None, CultureInfo.InvariantCulture, out int size))
            pen.Size = Math.Clamp(style.MarkupBase > 0 ? size * style.Size / style.MarkupBase : size, SmallestSize, LargestSize);
        else if (tag.StartsWith("color=#") && Color.TryHex(tag[7..], out var color))
            pen.Color = color;
        else
            return false;
        return true;
    }
}
