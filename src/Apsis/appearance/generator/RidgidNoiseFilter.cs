/*
 * Sums octaves that peak where the noise crosses zero, each scaled by the ridge before it.
 */
namespace Apsis;

/// <summary>Sharp ridges, with the finer octaves kept to the crests of the coarser.</summary>
public sealed class RidgidNoiseFilter(NoiseSettings.RidgidNoiseSettings settings) : INoiseFilter
{
    public float Evaluate(Vector3 point)
    {
        point = SpaceNoise.Warp(point, settings.warpRoughness, settings.warpStrength);
        float frequency = settings.baseRoughness, amplitude = 1, weight = 1, sum = 0;
        for (int octave = 0; octave < settings.numLayers; octave++)
        {
            float crest = 1 - MathF.Abs(SpaceNoise.Evaluate(point * frequency + settings.centre));
            float ridge = crest * crest * weight;
            // Noise of 0.5 gives a crest of 0.5 and a ridge of 0.25; with a multiplier of 0.8 the
            // next octave gets a weight of 0.2.
            weight = Maths.Clamp01(ridge * settings.weightMultiplier);
            sum += ridge * amplitude;
            frequency *= settings.roughness;
            amplitude *= settings.persistence;
        }

        return (sum - settings.minValue) * settings.strength;
    }
}
