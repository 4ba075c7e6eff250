namespace Apsis;

/// <summary>Describes the colours of one procedural planet.</summary>
public sealed class ColourSettings
{
    public BiomeColourSettings biomeColourSettings = new();

    /// <summary>Land and ice, from the shore to the peaks.</summary>
    public Gradient defaultland = new(), defaultijs = new();

    /// <summary>The sea, from its deeps to the shore.</summary>
    public Gradient oceanColour = new();

    /// <summary>Draws a new ocean of one hue.</summary>
    public void RandomOcean()
    {
        var (hue, saturation, _) = RandomColour().ToHsv();
        oceanColour = new Gradient { ColorKeys = [Key(0.15f, 0.15f), Key(0.51f, 0.93f), Key(0.75f, 1)] };

        Gradient.ColorKey Key(float value, float time) => new(Color.FromHsv(hue, saturation, value), time);
    }

    private static Color RandomColour() => new(Rng.Value, Rng.Value, Rng.Value);

    /// <summary>Biomes lie in bands from south (0) to north (1), which noise and mountains push about.</summary>
    public sealed class BiomeColourSettings
    {
        public Biome[] biomes = [.. Enumerable.Range(0, CelestialBody.ZoneCount).Select(_ => new Biome())];
        public NoiseSettings noise = new();
        public float noiseOffset, noiseStrength;

        /// <summary>The width of the change from one band to the next.</summary>
        public float blendAmount;

        /// <summary>How much further north the highest ground counts than the lowest.</summary>
        public float altitudeCooling = 0.4f;

        /// <summary>How readily steep ground turns into the biome <see cref="rockBiome"/>.</summary>
        public float slopeStrength;

        public int rockBiome = 1;

        public sealed class Biome
        {
            public Gradient gradient = new();
            public Color tint = Color.White;
            public float startHeight, tintPercent;

            public void Randomize() => (tint, tintPercent) = (RandomColour(), Rng.Range(0, 0.5f));

            public void asteroid() =>
                (gradient, tintPercent) = (new Gradient { ColorKeys = [new(new Color(0.255f, 0.255f, 0.255f), 0)] }, 0);

            public void gasgiant() => (tint, tintPercent) = (RandomColour(), 1);
        }
    }
}
