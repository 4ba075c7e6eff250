namespace Apsis;

/// <summary>Describes the relief of one procedural planet.</summary>
public sealed class ShapeSettings
{
    /// <summary>The radius of elevation 0, where the body's radius is 0.5.</summary>
    public float planetRadius = 1;

    /// <summary>At least two; the body's own parameters go into the first two.</summary>
    public NoiseLayer[] noiseLayers = [];

    public Crater[] craters = [];

    public sealed class NoiseLayer
    {
        public bool enabled = true;

        /// <summary>Whether the layer is multiplied by the first one.</summary>
        public bool useFirstLayerAsMask;

        public NoiseSettings noiseSettings = new();
    }
}
