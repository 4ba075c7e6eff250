namespace Apsis.Bake;

/// <summary>Fractal noise about 0.5.</summary>
public sealed class NoisePattern : Pattern
{
    /// <summary>Roughly the standard deviation of the result.</summary>
    public const float Spread = 0.15f;

    private const float Lacunarity = 2.03f;

    /// <summary>Features to the radian in the first octave.</summary>
    public float Noise { get; init; }

    /// <summary>The most octaves; those finer than a texel are always left out.</summary>
    public int Octaves { get; init; } = 12;

    /// <summary>Each octave's strength as a share of the one before.</summary>
    public float Gain { get; init; } = 0.5f;

    /// <summary>How many times longer features are east to west than north to south.</summary>
    public float Stretch { get; init; } = 1;

    /// <summary>Folds each octave into sharp crests, as of mountain ranges.</summary>
    public bool Ridged { get; init; }

    protected override Field Source(Canvas canvas)
    {
        var seed = canvas.NextSeed();
        var finest = 0.6f / (canvas.Grid.Texel * Sphere.Degree);
        var octaves = Math.Clamp((int)MathF.Log(finest / Noise, Lacunarity) + 1, 1, Octaves);
        var firstStrength = 0.53f * MathF.Sqrt(1 - Gain * Gain);
        return canvas.Grid.Evaluate((x, y, z) =>
        {
            var sum = new Vector<float>(0.5f);
            (x, y, z) = (x * (Noise / Stretch), y * Noise, z * (Noise / Stretch));
            var strength = firstStrength;
            for (var octave = 0; octave < octaves; octave++, strength *= Gain)
            {
                // Turning each octave keeps the lattices from lining up.
                (x, y, z) = (x * 0.8f + y * 0.6f + new Vector<float>(0.37f), z, x * 0.6f - y * 0.8f);
                var value = Bake.Noise.Smooth(x, y, z, seed + octave * 7919);
                sum += (Ridged ? new Vector<float>(0.4f) - Vector.Abs(value) * 1.7f : value) * strength;
                (x, y, z) = (x * Lacunarity, y * Lacunarity, z * Lacunarity);
            }
            return sum;
        });
    }
}
