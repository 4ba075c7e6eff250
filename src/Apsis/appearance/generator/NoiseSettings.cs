namespace Apsis;

/// <summary>Describes one noise filter.</summary>
public sealed class NoiseSettings
{
    public FilterType filterType;
    public SimpleNoiseSettings simpleNoiseSettings = new();
    public RidgidNoiseSettings ridgidNoiseSettings = new();

    public enum FilterType { Simple, Ridgid }

    public class SimpleNoiseSettings
    {
        /// <summary>The result is the sum of the octaves, less <see cref="minValue"/>, times <see cref="strength"/>.</summary>
        public float strength = 1, minValue;

        /// <summary>The number of octaves.</summary>
        public int numLayers = 1;

        /// <summary>The first octave's frequency, and the factors on frequency and amplitude for each next one.</summary>
        public float baseRoughness = 1, roughness = 2, persistence = 0.5f;

        /// <summary>Shifts the pattern.</summary>
        public Vector3 centre;

        /// <summary>How far points are pushed aside before they are looked up, and the frequency of that push.</summary>
        public float warpStrength, warpRoughness = 1;
    }

    public sealed class RidgidNoiseSettings : SimpleNoiseSettings
    {
        /// <summary>How much a ridge lets the next octave through.</summary>
        public float weightMultiplier = 0.8f;
    }
}
