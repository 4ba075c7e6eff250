using System.IO.Compression;
using System.Security.Cryptography;
using System.Text.Json;

namespace Apsis.Bake;

/// <summary>A content pack as data/packs describes it: its own name and where each asset comes from.</summary>
public sealed record Bundle(string Name, Bundle.Asset[] Assets)
{
    private static JsonSerializerOptions Json => JsonSerializerOptions.Web;

    /// <summary>
    /// Bakes the imagery of the wanted packs (all when none is named) and zips each into assets/DLC. The tally, which the
    /// oven counts on, learns each pack's steps before any of them is done.
    /// </summary>
    public static void BakeAll(string root, Oven oven, Tally? tally, List<Product> products, string[] wanted)
    {
        foreach (var recipe in Directory.GetFiles(Path.Combine(root, "data", "packs"), "*.json"))
        {
            var fileName = Path.GetFileNameWithoutExtension(recipe);
            if (wanted.Length > 0 && !wanted.Contains(fileName))
                continue;
            var bundle = JsonSerializer.Deserialize<Bundle>(File.ReadAllText(recipe), Json)!;
            var maps = products.Where(product => product.IsForPack && product.Name.StartsWith(bundle.Name + '.')).ToList();

            // The zip is made in one step, once the maps are there to read.
            tally?.Expect(maps.Sum(map => map.Steps) + 1);
            oven.BakeChanged(maps);
            oven.BakeChanged([bundle.Zipped(root, fileName)]);
        }
    }

    private Product Zipped(string root, string fileName)
    {
        var files = Assets.Select(asset => asset.Source).Distinct()
            .ToDictionary(source => Path.GetFileName(source), source => File.ReadAllBytes(Path.Combine(root, source)));
        var listed = Assets.Select(asset => new
        {
            asset.Name,
            asset.Kind,
            File = Path.GetFileName(asset.Source),
            Sha256 = Convert.ToHexStringLower(SHA256.HashData(files[Path.GetFileName(asset.Source)])),
            asset.Preview,
        });
        var manifest = files["manifest.json"] = JsonSerializer.SerializeToUtf8Bytes(new { Name, Assets = listed }, Json);
        return new Product($"DLC.{fileName}", Convert.ToHexString(manifest), folder =>
        {
            using var zip = ZipFile.Open(Output.Prepare(folder, "DLC", fileName), ZipArchiveMode.Create);
            foreach (var (name, content) in files)
            {
                using var entry = zip.CreateEntry(name, CompressionLevel.Fastest).Open();
                entry.Write(content);
            }
        });
    }

    /// <param name="Source">A path from the repository's root.</param>
    public sealed record Asset(string Name, string Kind, string Source, string? Preview = null);
}
