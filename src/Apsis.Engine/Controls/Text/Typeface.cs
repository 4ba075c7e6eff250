using SkiaSharp;

namespace Apsis.Engine.Controls;

/// <summary>One of the interface's fonts: measures characters and draws them for the atlas.</summary>
public sealed class Typeface
{
    /// <summary>Line spacing in ems.</summary>
    public const float LineHeight = 1.26f;

    /// <summary>From the top of a line to its baseline, in ems; capitals sit in the middle of the line.</summary>
    public const float Ascent = 0.99f;

    private const float MeasuringSize = 256;
    private const float UnknownAdvance = 0.55f;

    private readonly Dictionary<int, float> advances = [];
    private readonly SKFont? font;

    private Typeface(string file)
    {
        string path = PathOf(file);
        if (File.Exists(path) && SKTypeface.FromFile(path) is { } face)
            font = new SKFont(face) { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
        else
            Log.Warning($"The font {file} is missing; its text will not show.");
    }

    public static Typeface Regular { get; } = new("Inter-Regular.ttf");

    public static Typeface Bold { get; } = new("Inter-SemiBold.ttf");

    public static Typeface Symbols { get; } = new("lucide.ttf");

    /// <summary>How far a character moves the pen, in ems.</summary>
    public float Advance(int character)
    {
        if (advances.TryGetValue(character, out float advance))
            return advance;
        if (font is null)
            return UnknownAdvance;

        font.Size = MeasuringSize;
        return advances[character] = font.MeasureText([font.GetGlyph(character)]) / MeasuringSize;
    }

    internal static string PathOf(string file) => Path.Combine(Folders.Assets, "fonts", file);

    /// <summary>A character's outline in pixels around its pen position, y down.</summary>
    internal SKPath? Outline(int character, float pixels)
    {
        if (font is null)
            return null;
        font.Size = pixels;
        return font.GetGlyphPath(font.GetGlyph(character));
    }
}
