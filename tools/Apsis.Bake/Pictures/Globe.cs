/*
 * Draws a ball by working back from each pixel: the pixel's place in the picture gives a direction
 * on the sphere, and Lit looks up the map there and shades it. The maps are resized to MapWidth
 * once, in the constructor, and Picture.Save then reads them from several threads, so they must
 * stay unchanged while it runs.
 */
namespace Apsis.Bake;

/// <summary>A world as a small lit ball, for buttons that offer it.</summary>
public sealed class Globe(Canvas canvas, bool withRelief)
{
    private const int Side = 256, MapWidth = 1024;

    // A height map's whole range is about three hundredths of the radius; doubled, it still shows on so small a ball.
    private const float ReliefShare = 0.06f;

    private static readonly Vector3 Facing = Sphere.Place(0, 12);
    private static readonly Vector3 Sun = Sphere.Place(-46, 28);

    private readonly Field[] colour = Array.ConvertAll(canvas.Colour, channel => channel.Resized(MapWidth));
    private readonly Field height = canvas.Height.Resized(MapWidth);
    private readonly Grid grid = new(MapWidth);

    public void Save(string path) => Picture.Save(path, Side, Side, (x, y) =>
    {
        const float radius = Side / 2 - 2;
        var offset = new Vector2(x + 0.5f - Side / 2, Side / 2 - y - 0.5f) / radius;
        var (right, up) = Sphere.Compass(Facing);
        // The clamp matters for pixels just past the rim, where the root of a negative number
        // would be NaN.
        var towards = MathF.Sqrt(MathF.Max(0, 1 - offset.LengthSquared()));
        var direction = Vector3.Normalize(right * offset.X + up * offset.Y + Facing * towards);
        // Roughly the share of the pixel inside the disc: 0.5 on the rim, 1 half a pixel inside, 0
        // half a pixel outside. ToByte clamps the rest.
        var coverage = (1 - offset.Length()) * radius + 0.5f;
        return coverage < -1 ? Vector4.Zero : new(Lit(direction), coverage);
    });

    private Vector3 Lit(Vector3 direction)
    {
        var texel = height.TexelOf(direction);
        var normal = direction;
        if (withRelief)
        {
            var (east, north) = Sphere.Compass(direction);
            var slope = height.SlopeAt(grid, (int)texel.X, (int)texel.Y) * (ReliefShare / Sphere.Degree);
            normal = Vector3.Normalize(direction - east * slope.X - north * slope.Y);
        }
        // The small constant keeps the night side visible: unlit, the factor is 0.015^(1/2.2),
        // about 0.15.
        var light = MathF.Pow(0.015f + 1.1f * MathF.Max(0, Vector3.Dot(normal, Sun)), 1 / 2.2f);
        return new Vector3(colour[0].Sample(texel), colour[1].Sample(texel), colour[2].Sample(texel)) * light;
    }
}
