namespace Apsis;

/// <summary>Says how high a procedural planet's ground is in any direction.</summary>
public sealed class ShapeGenerator
{
    private ShapeSettings settings = new();
    private INoiseFilter[] noiseFilters = [];

    /// <summary>The elevations of the faces built since the settings were last taken.</summary>
    public MinMax elevationMinMax { get; private set; } = new();

    /// <inheritdoc cref="NoiseFilterFactory.CreateNoiseFilter"/>
    public void UpdateSettings(ShapeSettings shape, float finest = float.PositiveInfinity)
    {
        settings = shape;
        noiseFilters = Array.ConvertAll(shape.noiseLayers, layer =>
            NoiseFilterFactory.CreateNoiseFilter(layer.noiseSettings, finest));
        elevationMinMax = new MinMax();
    }

    /// <summary>The elevation in a unit direction, as a share of the radius; negative under the sea.</summary>
    public float CalculateUnscaledElevation(Vector3 point, out bool incrater)
    {
        var layers = settings.noiseLayers;
        float first = noiseFilters.Length > 0 ? noiseFilters[0].Evaluate(point) : 0;
        float elevation = layers is [{ enabled: true }, ..] ? first : 0;
        for (int i = 1; i < layers.Length; i++)
        {
            if (layers[i].enabled)
                elevation += noiseFilters[i].Evaluate(point) * (layers[i].useFirstLayerAsMask ? first : 1);
        }

        incrater = false;
        foreach (ref readonly var crater in settings.craters.AsSpan())
        {
            float height = (float)crater.HeightAt(point, point);
            elevation += height;
            incrater |= height != 0;
        }

        // The parameters may come from a damaged save.
        return float.IsFinite(elevation) ? elevation : 0;
    }

    /// <summary>The distance from the centre. The sea fills every hollow but a crater; none reaches the centre.</summary>
    public float GetScaledElevation(float elevation, bool incrater) =>
        settings.planetRadius * (1 + MathF.Max(elevation, incrater ? -0.95f : 0));
}
