namespace Apsis.Engine;

/// <summary>The baked textures, shared by name and kept across scene reloads. Nothing is decoded before it is needed.</summary>
public static class Textures
{
    private static readonly string[] extensions = [".jpg", ".png"];

    /// <summary>Maps with these endings hold one measurement instead of colours.</summary>
    private static readonly string[] greyEndings = ["_height", "_water", "_mask", "_clouds", "storm"];

    /// <summary>
    /// A sky is never seen reduced, so it is spared its mip levels. It fills the window, so its shader turns the filtered colour
    /// into linear light once, which is far cheaper in software than doing so for each texel.
    /// </summary>
    private const string SkyPrefix = "sky_";

    private static readonly Dictionary<string, Texture> known = [];

    /// <summary>The texture assets/textures/NAME.jpg or .png; a name with a slash starts from assets/ instead.</summary>
    public static Texture Get(string name)
    {
        if (known.TryGetValue(name, out Texture? texture))
            return texture;

        bool grey = greyEndings.Any(ending => name.EndsWith(ending, StringComparison.Ordinal));
        bool mipmaps = !name.StartsWith(SkyPrefix, StringComparison.Ordinal);
        PixelFormat format = grey ? PixelFormat.Grey : mipmaps ? PixelFormat.Color : PixelFormat.Data;
        string small = name + ".small";
        return known[name] = new Texture(name, () => Read(name), format)
        {
            Mipmaps = mipmaps,
            Preview = Exists(small) ? new Texture(small, () => Read(small), format) { Mipmaps = mipmaps } : null,
        };
    }

    public static bool Exists(string name) => Find(name) is not null;

    private static byte[] Read(string name) =>
        File.ReadAllBytes(Find(name) ?? throw new FileNotFoundException("Its file is missing."));

    private static string? Find(string name)
    {
        string stem = Path.Combine(Folders.Assets, name.Contains('/') ? "" : "textures", name);
        return extensions.Select(extension => stem + extension).FirstOrDefault(File.Exists);
    }
}
