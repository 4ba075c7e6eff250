namespace Apsis.Engine;

/// <summary>A small picture of an object tree under a fixed light, on a transparent ground, drawn when first shown.</summary>
/// <param name="Subject">What is shown, seen from its −z side. It may be a template; parts that are off are left out.</param>
/// <param name="Radius">How far from the subject's position the picture reaches, in scene units.</param>
public sealed record Thumbnail(SceneObject Subject, float Radius)
{
    /// <summary>A texture that shows the subject. <see cref="Texture.Changed"/> has it drawn again.</summary>
    public static Texture Of(SceneObject subject, float radius = 0.5f, int pixels = 192)
    {
        Texture texture = Texture.Target(subject.Name, pixels, pixels, PixelFormat.Color);
        texture.Wrap = Wrap.Clamp;
        texture.Thumbnail = new Thumbnail(subject, radius);
        return texture;
    }
}
