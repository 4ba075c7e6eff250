using System.Runtime.InteropServices;

namespace Apsis.Engine;

/// <summary>Pixels in memory, row 0 at the bottom. Any thread may read a bitmap that nobody is writing.</summary>
public sealed class Bitmap
{
    public Bitmap(int width, int height, PixelFormat format = PixelFormat.Color)
    {
        (Width, Height, Format) = (width, height, format);
        Bytes = new byte[checked(width * height * BytesPerPixel)];
    }

    public int Width { get; }
    public int Height { get; }
    public PixelFormat Format { get; }
    public byte[] Bytes { get; }
    public int BytesPerPixel => Format == PixelFormat.Grey ? 1 : 4;

    /// <summary>The pixels of a <see cref="PixelFormat.Float"/> bitmap.</summary>
    public Span<float> Floats => MemoryMarshal.Cast<byte, float>(Bytes.AsSpan());

    /// <summary>
    /// A pixel as stored, without colour conversion. One-channel formats take red and give it in every channel.
    /// </summary>
    public Color this[int x, int y]
    {
        get => Color.From(Read(x, y));
        set => Write(x, y, value.ToVector());
    }

    /// <summary>The stored value at a texture coordinate, blended between the four nearest pixels.</summary>
    public Color Sample(float u, float v, Wrap wrap = Wrap.Globe) => Color.From(Blend(u, v, wrap));

    public Bitmap Resized(int width, int height)
    {
        // Halving first lets every source pixel count.
        if (Width >= 2 * width && Height >= 2 * height)
            return Halved().Resized(width, height);

        var result = new Bitmap(width, height, Format);
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
                result.Write(x, y, Blend((x + 0.5f) / width, (y + 0.5f) / height, Wrap.Clamp));
        }

        return result;
    }

    /// <summary>The next mip level: each pixel the mean of four.</summary>
    public Bitmap Halved()
    {
        var half = new Bitmap(Math.Max(Width / 2, 1), Math.Max(Height / 2, 1), Format);
        int right = Width > 1 ? 1 : 0;
        int up = Height > 1 ? 1 : 0;
        for (int y = 0; y < half.Height; y++)
        {
            for (int x = 0; x < half.Width; x++)
            {
                Vector4 lower = Read(2 * x, 2 * y) + Read(2 * x + right, 2 * y);
                Vector4 upper = Read(2 * x, 2 * y + up) + Read(2 * x + right, 2 * y + up);
                half.Write(x, y, (lower + upper) / 4);
            }
        }

        return half;
    }

    public Span<byte> Row(int y) => Bytes.AsSpan(y * Width * BytesPerPixel, Width * BytesPerPixel);

    /// <summary>Turns the rows upside down, for files and windows that start at the top.</summary>
    public void FlipRows()
    {
        Span<byte> spare = new byte[Width * BytesPerPixel];
        for (int y = 0; y < Height / 2; y++)
        {
            Row(y).CopyTo(spare);
            Row(Height - 1 - y).CopyTo(Row(y));
            spare.CopyTo(Row(Height - 1 - y));
        }
    }

    private static int Inside(int index, int count, bool repeats) =>
        repeats ? (index % count + count) % count : Math.Clamp(index, 0, count - 1);

    private Vector4 Blend(float u, float v, Wrap wrap)
    {
        float x = u * Width - 0.5f;
        float y = v * Height - 0.5f;
        int column = (int)MathF.Floor(x);
        int row = (int)MathF.Floor(y);
        int left = Inside(column, Width, wrap != Wrap.Clamp);
        int right = Inside(column + 1, Width, wrap != Wrap.Clamp);
        int bottom = Inside(row, Height, wrap == Wrap.Repeat);
        int top = Inside(row + 1, Height, wrap == Wrap.Repeat);
        Vector4 lower = Vector4.Lerp(Read(left, bottom), Read(right, bottom), x - column);
        Vector4 upper = Vector4.Lerp(Read(left, top), Read(right, top), x - column);
        return Vector4.Lerp(lower, upper, y - row);
    }

    private Vector4 Read(int x, int y)
    {
        int at = y * Width + x;
        return Format switch
        {
            PixelFormat.Grey => new Vector4(Bytes[at] / 255f),
            PixelFormat.Float => new Vector4(Floats[at]),
            _ => new Vector4(Bytes[4 * at], Bytes[4 * at + 1], Bytes[4 * at + 2], Bytes[4 * at + 3]) * (1 / 255f),
        };
    }

    private void Write(int x, int y, Vector4 channels)
    {
        int at = y * Width + x;
        if (Format == PixelFormat.Float)
        {
            Floats[at] = channels.X;
            return;
        }

        Vector4 levels = Vector4.Clamp(channels, Vector4.Zero, Vector4.One) * 255 + new Vector4(0.5f);
        if (Format == PixelFormat.Grey)
        {
            Bytes[at] = (byte)levels.X;
            return;
        }

        Bytes[4 * at] = (byte)levels.X;
        Bytes[4 * at + 1] = (byte)levels.Y;
        Bytes[4 * at + 2] = (byte)levels.Z;
        Bytes[4 * at + 3] = (byte)levels.W;
    }
}
