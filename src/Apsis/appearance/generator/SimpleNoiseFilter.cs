/*
 * Sums octaves of warped noise, each moved from about [-1, 1] to [0, 1] before its amplitude
 * applies.
 */
namespace Apsis;

/// <summary>Rolling hills. Octaves near the <paramref name="finest"/> frequency would speckle, so they fade out.</summary>
public sealed class SimpleNoiseFilter(NoiseSettings.SimpleNoiseSettings settings, float finest) : INoiseFilter
{
    public float Evaluate(Vector3 point)
    {
        point = SpaceNoise.Warp(point, settings.warpRoughness, settings.warpStrength);
        float frequency = settings.baseRoughness, amplitude = 1, sum = 0;
        for (int octave = 0; octave < settings.numLayers; octave++)
        {
            // Full up to half of finest, gone at finest: with 32, a frequency of 24 gives 0.5. A
            // faded octave still adds half its amplitude, which keeps the mean height.
            float shown = Maths.Clamp01(2 - 2 * MathF.Abs(frequency) / finest);
            float noise = shown > 0 ? shown * SpaceNoise.Evaluate(point * frequency + settings.centre) : 0;
            sum += amplitude * (noise + 1) / 2;
            frequency *= settings.roughness;
            amplitude *= settings.persistence;
        }

        return (sum - settings.minValue) * settings.strength;
    }
}
