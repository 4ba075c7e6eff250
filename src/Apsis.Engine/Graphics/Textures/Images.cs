using SkiaSharp;

namespace Apsis.Engine;

/// <summary>Reads and writes JPEG and PNG files. Safe on any thread.</summary>
public static class Images
{
    /// <summary>A few bytes of header can claim gigabytes of pixels, so larger images are refused unread.</summary>
    private const long MostPixels = 8192L * 8192;

    private const int LongestSide = 16384;

    /// <summary>More than the largest image that is accepted takes, however badly it compresses.</summary>
    private const long MostBytes = 4 * MostPixels;

    /// <summary>Reads and decodes a file that the user has chosen, which may be anything at all.</summary>
    /// <exception cref="InvalidDataException">As for <see cref="Decode"/>.</exception>
    public static Bitmap Load(string path, PixelFormat format = PixelFormat.Color, int longestSide = LongestSide) =>
        new FileInfo(path).Length <= MostBytes
            ? Decode(File.ReadAllBytes(path), format, longestSide)
            : throw new InvalidDataException("The file is too large for an image.");

    /// <summary>Decodes an image, shrunk if need be to <paramref name="longestSide"/> pixels.</summary>
    /// <exception cref="InvalidDataException">The bytes are no whole JPEG or PNG image, or it is too large.</exception>
    public static Bitmap Decode(ReadOnlySpan<byte> file, PixelFormat format = PixelFormat.Color, int longestSide = LongestSide)
    {
        using SKData data = SKData.CreateCopy(file);
        using SKCodec codec = Open(data);
        Bitmap bitmap = ReadPixels(codec, format);
        bitmap.FlipRows();

        double shrink = (double)longestSide / Math.Max(bitmap.Width, bitmap.Height);
        if (shrink >= 1)
            return bitmap;
        return bitmap.Resized(
            Math.Max((int)Math.Round(bitmap.Width * shrink), 1), Math.Max((int)Math.Round(bitmap.Height * shrink), 1));
    }

    public static byte[] EncodeJpeg(Bitmap bitmap, int quality) => Encode(bitmap, SKEncodedImageFormat.Jpeg, quality);

    public static byte[] EncodePng(Bitmap bitmap) => Encode(bitmap, SKEncodedImageFormat.Png, 100);

    private static SKCodec Open(SKData data)
    {
        SKCodec? codec = data.IsEmpty ? null : SKCodec.Create(data);
        string? fault = codec switch
        {
            not { EncodedFormat: SKEncodedImageFormat.Jpeg or SKEncodedImageFormat.Png } => "The file is no JPEG or PNG image.",
            { Info: var size } when (long)size.Width * size.Height > MostPixels || Math.Max(size.Width, size.Height) > LongestSide
                => $"The image is too large: {size.Width} x {size.Height} pixels.",
            _ => null,
        };
        if (fault is null)
            return codec!;

        codec?.Dispose();
        throw new InvalidDataException(fault);
    }

    private static unsafe Bitmap ReadPixels(SKCodec codec, PixelFormat format)
    {
        bool throughColor = format == PixelFormat.Grey && codec.Info.ColorType != SKColorType.Gray8;
        var bitmap = new Bitmap(codec.Info.Width, codec.Info.Height, throughColor ? PixelFormat.Data : format);
        fixed (byte* pixels = bitmap.Bytes)
        {
            SKCodecResult result = codec.GetPixels(Describe(bitmap), (nint)pixels);
            if (result != SKCodecResult.Success)
                throw new InvalidDataException($"The image is damaged ({result}).");
        }

        return throughColor ? Brightness(bitmap) : bitmap;
    }

    private static Bitmap Brightness(Bitmap color)
    {
        var grey = new Bitmap(color.Width, color.Height, PixelFormat.Grey);
        byte[] source = color.Bytes;
        for (int i = 0; i < grey.Bytes.Length; i++)
            grey.Bytes[i] = (byte)((77 * source[4 * i] + 150 * source[4 * i + 1] + 29 * source[4 * i + 2]) >> 8);
        return grey;
    }

    private static unsafe byte[] Encode(Bitmap bitmap, SKEncodedImageFormat container, int quality)
    {
        var topFirst = new Bitmap(bitmap.Width, bitmap.Height, bitmap.Format);
        bitmap.Bytes.CopyTo(topFirst.Bytes, 0);
        topFirst.FlipRows();
        fixed (byte* pixels = topFirst.Bytes)
        {
            using var pixmap = new SKPixmap(Describe(topFirst), (nint)pixels);
            using SKData data = pixmap.Encode(container, quality)
                ?? throw new InvalidDataException("The image cannot be encoded.");
            return data.ToArray();
        }
    }

    private static SKImageInfo Describe(Bitmap bitmap) => bitmap.Format == PixelFormat.Grey
        ? new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Gray8, SKAlphaType.Opaque)
        : new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
}
