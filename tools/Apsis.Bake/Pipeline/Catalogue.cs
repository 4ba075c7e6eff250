/*
 * Reads the recipes and other descriptions below one folder and lists a product for each thing to
 * bake. Building the list writes no assets; that happens when Oven calls a product's Make, and
 * Oven takes the products in the order given here.
 */
namespace Apsis.Bake;

/// <summary>Everything that goes into assets/.</summary>
public static class Catalogue
{
    /// <summary>The largest maps come first, so that no core is left with one of them at the end.</summary>
    public static List<Product> All(string recipes, ArtSources sources)
    {
        // GetFiles promises no order, hence the sort. It does not look into subfolders, so the
        // ring and galaxy files are not read as recipes.
        var cookbook = new Cookbook(Directory.GetFiles(recipes, "*.json").Order().Select(File.ReadAllText), sources);
        return
        [
            Fonts(sources),
            .. cookbook.Maps.OrderByDescending(name => cookbook[name].Width).Select(name => MapFiles.Product(cookbook, name)),
            .. RingStrip.Products(File.ReadAllText(Path.Combine(recipes, "rings", "strips.json"))),
            .. GalaxyPicture.Products(File.ReadAllText(Path.Combine(recipes, "galaxies", "pictures.json"))),
            SkyCharts.Product(sources),
            Icon.Product,
        ];
    }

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
            // Overwriting is needed when baking afresh, as Make then writes straight into assets,
            // where the fonts may already be.
            File.Copy(sources.PathOf(package, file), Output.Prepare(folder, "fonts", name), overwrite: true);
        }
    });
}
