namespace Apsis.Bake;

public static class Output
{
    public const string Textures = "textures";

    /// <summary>The path of a file about to be written, with its folder in place.</summary>
    public static string Prepare(params string[] parts)
    {
        var path = Path.Combine(parts);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
