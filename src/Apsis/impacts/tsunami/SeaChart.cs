namespace Apsis;

/// <summary>A body's height map as the tsunami reads it: one height a cell, and the level below which it is sea.</summary>
public sealed class SeaChart
{
    private const int W = tsunamisim.W, H = tsunamisim.H;
    private const float LeastRange = 0.01f, LeastShare = 0.0005f;

    /// <param name="trusted">The sea level is the ocean's own, not a guess.</param>
    /// <param name="bias">Added to a sea level that has to be found from the map.</param>
    public SeaChart(Texture? map, float seaLevel, bool trusted, float bias)
    {
        SeaLevel = seaLevel;
        Heights = map == null ? null : ReadHeights(map);
        if (Heights == null)
            return;

        Map = map;
        float wet = (float)Heights.Count(height => height < seaLevel) / Heights.Length;
        if (trusted && wet is > LeastShare and < 1 - LeastShare)
            return;
        if (trusted)
        {
            Log.Warning($"[tsu] the exact sea level from the ocean radius yields {(wet <= LeastShare ? "NO WATER" : "NO LAND")}"
                + " - falling back to an Otsu split."
                + " Check the heightmap's encoding: the ocean radius and the height range disagree.");
        }

        SeaLevel = SeaLevelSearch.Split(Heights) + bias;
    }

    /// <summary>The height map; none when the whole globe counts as sea.</summary>
    public Texture? Map { get; }

    public bool HeightInAlpha { get; private set; }

    /// <summary>From 0 to 1, row by row.</summary>
    public float[]? Heights { get; }

    public float SeaLevel { get; }

    /// <summary>A height map that is 0 where a mask shows water and 1 elsewhere.</summary>
    public static Texture LandOf(Texture waterMask)
    {
        Bitmap water = waterMask.Fetch();
        var land = new Bitmap(water.Width, water.Height, PixelFormat.Grey);
        for (int i = 0; i < land.Bytes.Length; i++)
            land.Bytes[i] = (byte)~water.Bytes[i * water.BytesPerPixel];
        return new Texture($"{waterMask.Name} land", land) { Mipmaps = false };
    }

    private static Vector4[] Sampled(Bitmap map, int columns, int rows)
    {
        var samples = new Vector4[columns * rows];
        for (int i = 0; i < samples.Length; i++)
            samples[i] = map.Sample((i % columns + 0.5f) / columns, (i / columns + 0.5f) / rows).ToVector();
        return samples;
    }

    private float[]? ReadHeights(Texture map)
    {
        Vector4[] probe = Sampled(map.Pixels, 64, 32);
        Vector4 range = probe.Aggregate(Vector4.Max) - probe.Aggregate(Vector4.Min);
        if (range.X < LeastRange && range.W < LeastRange)
        {
            Log.Warning($"[tsu] heightmap '{map.Name}' ({map.Format}) has no usable height variation"
                + $" (r range {range.X:0.000}, a range {range.W:0.000}) - treating the whole planet as ocean");
            return null;
        }

        HeightInAlpha = range.W >= LeastRange && map.Format != PixelFormat.Grey;
        return Array.ConvertAll(Sampled(map.Pixels, W, H), sample => HeightInAlpha ? sample.W : sample.X);
    }
}
