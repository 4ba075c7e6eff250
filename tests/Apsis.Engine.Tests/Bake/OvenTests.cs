/*
 * Checks that the oven makes a product only when it has to and reports its progress rightly. The
 * tests share a cache folder under a temporary root, and each build has its own assets folder
 * beside it. Bake creates a new Oven and Cache on each call, so only what is on disk carries over.
 */
using Apsis.Bake;

namespace Apsis.Engine.Tests;

public sealed class OvenTests : IDisposable
{
    private const string FileName = "map.txt";

    private readonly string root = Directory.CreateTempSubdirectory("apsis-oven").FullName;
    /// <summary>
    /// Counted with Interlocked, as several bakes may run at once.
    /// </summary>
    private int makes;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void AProductIsMadeOnceForAllBuildsAndAgainWhenItsInputsChange()
    {
        Parallel.For(0, 3, build => Bake($"assets{build}", Map("old")));
        // With the file gone from the assets, the oven must bring it back from the cache: the text
        // is right and the count of makes is still one.
        File.Delete(Path.Combine(root, "assets0", FileName));
        Assert.Equal("old", Bake("assets0", Map("old")));
        Assert.Equal(1, makes);

        Assert.Equal("new", Bake("assets0", Map("new")));
    }

    [Fact]
    public void AnInterruptedBakeIsNotTakenForAFinishedOne()
    {
        // The failing product has the same key as the good one, so a half-written result kept
        // under that key would be returned by the second bake.
        var failing = Map("whole") with
        {
            Make = (folder, _) =>
            {
                File.WriteAllText(Path.Combine(folder, FileName), "half");
                throw new IOException();
            },
        };
        Assert.Throws<AggregateException>(() => Bake("assets", failing));
        Assert.Equal("whole", Bake("assets", Map("whole")));
    }

    /// <summary>A product in place counts at once; one that counts too few steps, or too many, is set right.</summary>
    [Fact]
    public void TheTallyCountsEveryStepOnceAndEndsAtTheWhole()
    {
        Bake("assets", Map("there"));
        var shares = new List<float>();
        var tally = new Tally(shares.Add);
        var products = new[]
        {
            Map("there") with { Steps = 2 },
            Map("short") with { Name = "short", Steps = 4, Make = (_, meter) => meter.Advance(1) },
            Map("long") with { Name = "long", Steps = 2, Make = (_, meter) => meter.Advance(5) },
        };
        // The three products have 2 + 4 + 2 steps. The first is already in place and counts its 2
        // at once, hence the first share of 0.25.
        tally.Expect(8);

        new Oven(new Cache(Path.Combine(root, "cache")), Path.Combine(root, "assets"), tally).BakeChanged(products);

        Assert.Equal(0.25f, shares[0]);
        Assert.Equal(shares.Order(), shares);
        Assert.Equal(1, shares[^1]);
    }

    /// <summary>
    /// The text is both the key and the content, so a different text is a changed input.
    /// </summary>
    private Product Map(string text) => new("map", text, folder =>
    {
        Interlocked.Increment(ref makes);
        File.WriteAllText(Path.Combine(folder, FileName), text);
    });

    private string Bake(string assets, Product product)
    {
        new Oven(new Cache(Path.Combine(root, "cache")), Path.Combine(root, assets)).BakeChanged([product]);
        return File.ReadAllText(Path.Combine(root, assets, FileName));
    }
}
