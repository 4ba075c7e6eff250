/*
 * Converts floating-point colours to 8-bit pixels and encodes them. The overloads that take
 * colours or fields fill a bitmap through ToByte, and all end in the one that takes a bitmap,
 * which encodes and writes the file.
 */
using SkiaSharp;

namespace Apsis.Bake;

/// <summary>Writes pictures; the extension chooses between JPEG and PNG.</summary>
public static class Picture
{
    private const int JpegQuality = 92;

    /// <param name="colourAt">Red, green, blue and straight alpha, from 0 to 1.</param>
    public static unsafe void Save(string path, int width, int height, Func<int, int, Vector4> colourAt)
    {
        using var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var pixels = bitmap.GetPixels();
        // Rows are filled in parallel, so colourAt runs on several threads at once and must not
        // change shared state.
        Parallel.For(0, height, y =>
        {
            // The offset relies on rows of exactly 4 * width bytes, without padding. The span is
            // made inside the lambda because a lambda cannot capture one.
            var row = new Span<byte>((byte*)pixels + 4 * y * width, 4 * width);
            for (var x = 0; x < width; x++)
            {
                var colour = colourAt(x, y);
                for (var channel = 0; channel < 4; channel++)
                    row[4 * x + channel] = ToByte(colour[channel]);
            }
        });
        Save(path, bitmap);
    }

    public static void SaveColour(string path, Field[] colour) =>
        Save(path, colour[0].Width, colour[0].Height, (x, y) => new(colour[0][x, y], colour[1][x, y], colour[2][x, y], 1));

    public static void SaveGrey(string path, Field field)
    {
        using var bitmap = new SKBitmap(field.Width, field.Height, SKColorType.Gray8, SKAlphaType.Opaque);
        var pixels = bitmap.GetPixelSpan();
        for (var texel = 0; texel < pixels.Length; texel++)
            pixels[texel] = ToByte(field.Values[texel]);
        Save(path, bitmap);
    }

    public static void Save(string path, SKBitmap bitmap)
    {
        using var pixels = bitmap.PeekPixels();
        // The comparison is exact: ".png" gives PNG, anything else JPEG, which has no alpha.
        // Encode returns null when it fails, which becomes a BakeException below.
        using var data = Path.GetExtension(path) == ".png"
            ? pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Paeth, zLibLevel: 2))
            : pixels.Encode(new SKJpegEncoderOptions(JpegQuality, SKJpegEncoderDownsample.Downsample444, default));
        File.WriteAllBytes(path, (data ?? throw new BakeException($"Cannot encode '{path}'.")).AsSpan());
    }

    /// <summary>
    /// Adding 0.5 makes the cast round to the nearest: 0.5 becomes 128, and 1 gives 255.5, cut to
    /// 255. Callers may pass values outside 0 to 1, as Globe does with its coverage.
    /// </summary>
    private static byte ToByte(float value) => (byte)(float.ClampNative(value, 0, 1) * byte.MaxValue + 0.5f);
}
