namespace Apsis.Bake;

/// <summary>A map from an art package, as one number.</summary>
public sealed class ImagePattern : Pattern
{
    public required string Image { get; init; }

    /// <summary>The weights of red, green, blue and alpha.</summary>
    public float[] Mix { get; init; } = [0.3f, 0.5f, 0.2f, 0];

    protected override Field Source(Canvas canvas) =>
        SourceMap.Read(canvas.Cookbook.Sources, Image).Mixed(new Vector4(Mix)).Resized(canvas.Width);
}
