namespace Apsis.Engine.Controls;

/// <summary>One character of a laid-out text. Its place is that of the pen on the baseline.</summary>
public record struct Glyph(int Character, Typeface Face, float Size, Color? Color)
{
    public float X;
    public float Baseline;

    /// <summary>The width of the line that holds the character.</summary>
    public float LineWidth;

    public float Advance { get; } = Character == '\n' ? 0 : Face.Advance(Character) * Size;
}
