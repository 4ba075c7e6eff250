namespace Apsis.Bake;

/// <summary>Everything that goes into assets/.</summary>
public static class Catalogue
{
    public static List<Product> All(ArtSources sources) => [Fonts(sources)];

    private static Product Fonts(ArtSources sources) => new("fonts", ArtPackage.Text.Sha256 + ArtPackage.Icons.Sha256, folder =>
    {
        foreach (var (package, file, name) in new[]
        {
            (ArtPackage.Text, "Inter_400Regular.ttf", "Inter-Regular.ttf"),
            (ArtPackage.Text, "Inter_600SemiBold.ttf", "Inter-SemiBold.ttf"),
            (ArtPackage.Text, "LICENSE_FONT", "Inter-LICENSE.txt"),
            (ArtPackage.Icons, "lucide.ttf", "lucide.ttf"),
            (ArtPackage.Icons, "codepoints.json", "lucide.json"),
            (ArtPackage.Icons, "LICENSE", "lucide-LICENSE.txt"),
        })
        {
            File.Copy(sources.PathOf(package, file), Output.Prepare(folder, "fonts", name), overwrite: true);
        }
    });
}
