using System.Runtime.CompilerServices;

namespace Apsis.Planets;

/// <summary>
/// What is derived from one channel of a height map, shared by all terrains that use it for as long as the map lives.
/// </summary>
public sealed class Relief
{
    private static readonly ConditionalWeakTable<Texture, Relief?[]> Known = [];

    private readonly Texture source;
    private readonly Lazy<HeightField> heights;

    private Relief(Texture source, ColorChannel channel)
    {
        this.source = source;
        heights = new Lazy<HeightField>(() => ReadChannel(source.Pixels, channel));
        Slopes = SlopeMaps.Lazily(source.Name + " slopes", Wrap.Globe, () => SlopeMaps.Relief(Heights));
    }

    /// <summary>The heights; waits for the map's file to be decoded unless <see cref="IsReady"/>.</summary>
    public HeightField Heights => heights.Value;

    public bool IsReady => source.IsLoaded;

    /// <summary>The map that shades the relief; drawing with it has the heights loaded in the background.</summary>
    public Texture Slopes { get; }

    public static Relief Of(Texture map, ColorChannel channel = ColorChannel.Red) =>
        Known.GetValue(map, static _ => new Relief?[4])[(int)channel] ??= new Relief(map, channel);

    private static HeightField ReadChannel(Bitmap map, ColorChannel channel)
    {
        if (map.Format == PixelFormat.Grey)
            return new HeightField(map.Width, map.Height, map.Bytes);

        byte[] levels = new byte[map.Width * map.Height];
        for (int i = 0; i < levels.Length; i++)
            levels[i] = map.Bytes[i * map.BytesPerPixel + (int)channel];
        return new HeightField(map.Width, map.Height, levels);
    }
}
