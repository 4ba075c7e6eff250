using System.Collections.Concurrent;
using System.Diagnostics;

namespace Apsis.Bake;

/// <summary>Brings the assets folder up to date with a list of products.</summary>
public sealed class Oven(Cache cache, string assets)
{
    // A large map holds several hundred megabytes while it is made.
    private const int MostAtOnce = 4;

    public void BakeChanged(IEnumerable<Product> products) =>
        ForEach(products.Where(product => !IsInstalled(product)).ToList(), product =>
        {
            var files = CopyToAssets(cache.Get(Path.Combine("baked", product.Key), product.Make));
            Directory.CreateDirectory(Path.GetDirectoryName(Receipt(product))!);
            Install(Receipt(product), path => File.WriteAllLines(path, [product.Key, .. files]));
        });

    public void BakeAfresh(IReadOnlyList<Product> products) => ForEach(products, product => product.Make(assets));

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

    private static void ForEach(IReadOnlyList<Product> products, Action<Product> bake)
    {
        var done = 0;
        var clock = Stopwatch.StartNew();
        var inOrder = Partitioner.Create(products, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(inOrder, new ParallelOptions { MaxDegreeOfParallelism = MostAtOnce }, product =>
        {
            bake(product);
            Console.WriteLine(
                $"Baking {Interlocked.Increment(ref done)}/{products.Count}: {product.Name} ({clock.Elapsed.TotalSeconds:0} s)");
        });
    }
}
