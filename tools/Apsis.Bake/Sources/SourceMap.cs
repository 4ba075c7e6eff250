using SkiaSharp;

namespace Apsis.Bake;

/// <summary>A decoded map from one of the art packages.</summary>
public sealed class SourceMap(int width, byte[] rgba)
{
    public static SourceMap Read(ArtSources sources, string file)
    {
        var package = ArtPackage.Earth.Files.Contains(file) ? ArtPackage.Earth : ArtPackage.Photos;
        using var codec = SKCodec.Create(sources.PathOf(package, file)) ?? throw new BakeException($"Cannot read '{file}'.");
        using var bitmap = SKBitmap.Decode(
            codec, new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        return new(bitmap.Width, bitmap.Bytes);
    }

    /// <summary>The weighted sum of red, green, blue and alpha.</summary>
    public Field Mixed(Vector4 weights) => Field.From(width, (x, y) =>
    {
        var at = 4 * (y * width + x);
        return Vector4.Dot(weights, new(rgba[at], rgba[at + 1], rgba[at + 2], rgba[at + 3])) / byte.MaxValue;
    });
}
