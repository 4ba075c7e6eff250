using SkiaSharp;

namespace Apsis.Engine.Controls;

/// <summary>Coverage pictures of characters, drawn on first use at the very pixel size they are shown at.</summary>
public sealed class GlyphAtlas
{
    public const int Size = 2048;

    /// <summary>Larger characters are magnified from this size, in pixels.</summary>
    public const float LargestGlyph = 256;

    /// <summary>Pen positions within one pixel that get their own picture, so that small text is evenly spaced.</summary>
    public const int Phases = 3;

    private readonly Dictionary<(Typeface, int Character, int HalfPixels, int Phase), Slot> slots = [];
    private readonly SKPaint ink = new() { IsAntialias = true, Color = SKColors.White };
    private int penX, shelfTop, shelfHeight, changedFrom = Size, changedTo;

    /// <summary>A character's texels, and the offset of their top left corner from the pen.</summary>
    public readonly record struct Slot(int X, int Y, int Width, int Height, int Left, int Top);

    /// <summary>Characters lie in it with their top row first.</summary>
    public Bitmap Coverage { get; } = new(Size, Size, PixelFormat.Grey);

    /// <summary>A character found no room; the atlas has to be cleared and the picture painted again.</summary>
    public bool Full { get; private set; }

    public Slot Find(Typeface face, int character, float pixels, int phase)
    {
        var key = (face, character, (int)MathF.Round(pixels * 2), phase);
        if (!slots.TryGetValue(key, out var slot))
            slots[key] = slot = Draw(face, character, key.Item3 / 2f, (float)phase / Phases);
        return slot;
    }

    /// <summary>The rows written since the last call.</summary>
    public (int First, int Count) TakeChangedRows()
    {
        var rows = (changedFrom, Math.Max(0, changedTo - changedFrom));
        (changedFrom, changedTo) = (Size, 0);
        return rows;
    }

    public void Clear()
    {
        slots.Clear();
        Array.Clear(Coverage.Bytes);
        (penX, shelfTop, shelfHeight, Full) = (0, 0, 0, false);
    }

    private unsafe Slot Draw(Typeface face, int character, float pixels, float shift)
    {
        using var outline = face.Outline(character, pixels);
        if (outline is null || outline.IsEmpty)
            return default;

        var box = outline.Bounds;
        int left = (int)MathF.Floor(box.Left) - 1, top = (int)MathF.Floor(box.Top) - 1;
        int width = (int)MathF.Ceiling(box.Right + shift) + 1 - left, height = (int)MathF.Ceiling(box.Bottom) + 1 - top;
        if (!Reserve(width, height, out int x, out int y))
            return default;

        fixed (byte* corner = &Coverage.Bytes[y * Size + x])
        {
            using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Alpha8), (nint)corner, Size);
            surface.Canvas.Translate(shift - left, -top);
            surface.Canvas.DrawPath(outline, ink);
        }

        changedFrom = Math.Min(changedFrom, y);
        changedTo = Math.Max(changedTo, y + height);
        return new Slot(x, y, width, height, left, top);
    }

    private bool Reserve(int width, int height, out int x, out int y)
    {
        if (penX + width > Size)
            (penX, shelfTop, shelfHeight) = (0, shelfTop + shelfHeight, 0);
        (x, y) = (penX, shelfTop);
        Full |= shelfTop + height > Size;
        if (Full)
            return false;

        penX += width;
        shelfHeight = Math.Max(shelfHeight, height);
        return true;
    }
}
