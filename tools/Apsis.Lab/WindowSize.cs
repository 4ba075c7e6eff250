/*
 * Holds a window's size and reads it from text for the command line and for scripts.
 */
namespace Apsis.Lab;

/// <summary>A window's size in pixels, written WxH.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>
    /// Needs exactly two positive numbers: 800, 0x600 and 800x600x2 all throw.
    /// </summary>
    public static WindowSize Parse(string text) =>
        text.Split('x') is [var w, var h] && int.TryParse(w, out int width) && int.TryParse(h, out int height)
            && width > 0 && height > 0
            ? new WindowSize(width, height)
            : throw new LabFailure($"'{text}' is not a size such as 1280x720");
}
