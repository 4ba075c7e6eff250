using System.Text.Json;

namespace Apsis.Bake;

/// <summary>A ring system from its inner edge (left) to its outer edge, with its opacity as alpha.</summary>
/// <param name="Span">The radii of the two edges, in the units of the other members (km for real rings).</param>
/// <param name="Colours">A <see cref="Ramp"/> over the radius.</param>
/// <param name="Zones">Inner radius, outer radius and the opacity at each; a later zone replaces an earlier one.</param>
/// <param name="Ringlets">The strength of the fine structure.</param>
public sealed record RingStrip(float[] Span, string Colours, float[][] Zones, float Ringlets)
{
    private const int Width = 2048, Height = 4, SamplesPerTexel = 8;

    public static IEnumerable<Product> Products(string document) =>
        JsonElement.Parse(document).EnumerateObject().Select(entry => new Product(entry.Name, entry.Value.GetRawText(), folder =>
            entry.Value.Deserialize<RingStrip>(Cookbook.Json)!
                .Save(Output.Prepare(folder, Output.Textures, entry.Name + ".png"), Curves.SeedOf(entry.Name))));

    private void Save(string path, int seed)
    {
        var ramp = new Ramp(Colours);
        Picture.Save(path, Width, Height, (x, _) =>
        {
            var opacity = Enumerable.Range(0, SamplesPerTexel)
                .Average(sample => OpacityAt(RadiusAt(x + (sample + 0.5f) / SamplesPerTexel)));
            var thickness = MathF.Exp(2 * Ringlets * Fine(x, seed));
            return new(ramp.At(RadiusAt(x)) * (1 + 0.3f * Ringlets * Fine(x, ~seed)), 1 - MathF.Pow(1 - opacity, thickness));
        });
    }

    private float RadiusAt(float x) => float.Lerp(Span[0], Span[1], x / Width);

    private float OpacityAt(float radius) => Zones.LastOrDefault(zone => radius >= zone[0] && radius < zone[1]) is { } zone
        ? float.Lerp(zone[2], zone[3], (radius - zone[0]) / (zone[1] - zone[0]))
        : 0;

    private static float Fine(int x, int seed) => Enumerable.Range(0, 6).Sum(octave =>
        0.5f * Noise.Smooth(new(x / 90f * MathF.Pow(2.1f, octave)), new(0.4f), new(0.3f), seed + octave)[0]);
}
