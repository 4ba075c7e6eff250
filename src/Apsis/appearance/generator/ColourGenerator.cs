namespace Apsis;

/// <summary>Paints a procedural planet's colour table, and says which of its rows a place takes.</summary>
public sealed class ColourGenerator
{
    /// <summary>The columns of the ocean's half of the table, and of the land's.</summary>
    public const int textureResolution = 50;

    private ColourSettings settings = null!;
    private INoiseFilter biomeNoiseFilter = null!;
    private bool isGas;
    private int rows;

    public Texture? texture { get; private set; }

    /// <summary>The elevations that the two ends of the table stand for.</summary>
    public float storedMin { get; private set; }

    /// <inheritdoc cref="storedMin"/>
    public float storedMax { get; private set; } = 1;

    public void UpdateSettings(ColourSettings colours, int customtype)
    {
        (settings, isGas) = (colours, customtype == PlanetKind.GasGiant);
        rows = isGas ? CelestialBody.ZoneCount : CelestialBody.LandZoneCount;
        if (texture?.Height != rows)
            texture = new Texture("planet colours", 2 * textureResolution, rows) { Mipmaps = false, Wrap = Wrap.Clamp };
        biomeNoiseFilter = NoiseFilterFactory.CreateNoiseFilter(colours.biomeColourSettings.noise);
    }

    /// <summary>A sea that is shallow beside the mountains is not stretched over the whole of the ocean's colours.</summary>
    public void UpdateElevation(MinMax range) =>
        (storedMin, storedMax) = (range.Min + range.Max > MathF.Abs(range.Min) ? -range.Max : range.Min, range.Max);

    public void UpdateColours(Material material)
    {
        var pixels = texture!.Pixels;
        for (int row = 0; row < rows; row++)
        {
            var biome = settings.biomeColourSettings.biomes[row];
            for (int column = 0; column < pixels.Width; column++)
            {
                var gradient = column < textureResolution ? settings.oceanColour : biome.gradient;
                var plain = gradient.At(column % textureResolution / (textureResolution - 1f));
                pixels[column, row] = Color.Lerp(plain, biome.tint, biome.tintPercent);
            }
        }

        texture.Changed();
        material.Set(PlanetValues.Colours, texture);
    }

    /// <summary>Where a place lies among the bands: about 0 at the south pole and 1 at the north pole.</summary>
    public float BandHeight(Vector3 point, float elevation)
    {
        var bands = settings.biomeColourSettings;
        float height = (point.Y + 1) / 2 + (biomeNoiseFilter.Evaluate(point) - bands.noiseOffset) * bands.noiseStrength;
        return isGas ? height : height + bands.altitudeCooling * Maths.Fraction(storedMin, storedMax, elevation);
    }

    /// <summary>The row for a band height and a slope (0 level, 1 sheer): 0 for the first row and 1 for the last.</summary>
    public float BiomePercent(float height, float slope)
    {
        var bands = settings.biomeColourSettings;
        float reach = bands.blendAmount / 2 + 0.001f, row = 0;
        for (int i = 0; i < rows; i++)
            row = Maths.Lerp(row, i, (height - bands.biomes[i].startHeight + reach) / (2 * reach));
        if (!isGas)
            row = Maths.Lerp(row, Math.Clamp(bands.rockBiome, 0, rows - 1), bands.slopeStrength * slope);
        return row / (rows - 1);
    }
}
