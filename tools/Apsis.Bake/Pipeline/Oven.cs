using System.Collections.Concurrent;
using System.Diagnostics;

namespace Apsis.Bake;

/// <summary>Brings the assets folder up to date with a list of products, and counts their steps on a tally if given.</summary>
public sealed class Oven(Cache cache, string assets, Tally? tally = null)
{
    // A large map holds several hundred megabytes while it is made.
    private const int MostAtOnce = 4;

    /// <summary>A product that is in place counts as done at once.</summary>
    public void BakeChanged(IEnumerable<Product> products)
    {
        var changed = new List<Product>();
        foreach (var product in products)
        {
            if (IsInstalled(product))
                tally?.Advance(product.Steps);
            else
                changed.Add(product);
        }
        ForEach(changed, (product, meter) =>
        {
            var files = CopyToAssets(cache.Get(Path.Combine("baked", product.Key), folder => product.Make(folder, meter)));
            Directory.CreateDirectory(Path.GetDirectoryName(Receipt(product))!);
            Install(Receipt(product), path => File.WriteAllLines(path, [product.Key, .. files]));
        });
    }

    public void BakeAfresh(IReadOnlyList<Product> products) => ForEach(products, (product, meter) => product.Make(assets, meter));

    /// <summary>The file that lists the key a product was installed under, then its files.</summary>
    private string Receipt(Product product) => Path.Combine(assets, ".baked", product.Name + ".txt");

    private bool IsInstalled(Product product) =>
        File.Exists(Receipt(product))
        && File.ReadAllLines(Receipt(product)) is [var key, .. var files]
        && key == product.Key
        && files.All(file => File.Exists(Path.Combine(assets, file)));

    private List<string> CopyToAssets(string folder)
    {
        var files = Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(folder, path)).ToList();
        foreach (var file in files)
            Install(Output.Prepare(assets, file), path => File.Copy(Path.Combine(folder, file), path));
        return files;
    }

    /// <summary>Puts a file in place in one step: another game may be baking or serving the same pack.</summary>
    private static void Install(string path, Action<string> write)
    {
        var unfinished = $"{path}.{Guid.NewGuid():N}.part";
        write(unfinished);
        File.Move(unfinished, path, overwrite: true);
    }

    private void ForEach(IReadOnlyList<Product> products, Action<Product, Meter> bake)
    {
        var done = 0;
        var clock = Stopwatch.StartNew();
        var inOrder = Partitioner.Create(products, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(inOrder, new ParallelOptions { MaxDegreeOfParallelism = MostAtOnce }, product =>
        {
            var meter = new Meter(tally, product.Steps);
            bake(product, meter);
            meter.Finish();
            Console.WriteLine(
                $"Baking {Interlocked.Increment(ref done)}/{products.Count}: {product.Name} ({clock.Elapsed.TotalSeconds:0} s)");
        });
    }
}
