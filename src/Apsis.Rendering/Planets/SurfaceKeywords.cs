namespace Apsis.Rendering;

internal static class SurfaceKeywords
{
    private static readonly Dictionary<(string, SurfaceFeatures), string> known = [];

    /// <summary>A material's own keywords and those of some features.</summary>
    public static string For(this SurfaceFeatures features, Material material)
    {
        if (known.TryGetValue((material.Keywords, features), out string? keywords))
            return keywords;

        // Keywords with a leading underscore are the game's bookkeeping; they would only cause needless compiling.
        var own = material.Keywords.Split(' ').Where(keyword => !keyword.StartsWith('_'));
        keywords = string.Join(' ', own.Append(features.ToString().Replace(",", "").ToUpperInvariant()));
        return known[(material.Keywords, features)] = keywords;
    }

    public static SurfaceFeatures When(this SurfaceFeatures feature, bool needed) => needed ? feature : SurfaceFeatures.None;
}
