using Apsis.Bake;

// Run from the repository's root. Without arguments it bakes what the game needs, with "packs" the content packs
// (all, or those named after it). Other arguments name products to bake afresh, past the cache: for work on a generator.
var root = Directory.GetCurrentDirectory();
try
{
    var cache = new Cache(Path.Combine(root, ".cache"));

    // Whoever asked for the packs follows the bake by these lines.
    var tally = args is ["packs", ..] ? new Tally(share => Console.WriteLine(Tally.Line(share))) : null;
    var oven = new Oven(cache, Path.Combine(root, "assets"), tally);
    var products = Catalogue.All(Path.Combine(root, "data", "surfaces"), new ArtSources(cache));
    if (args is [])
        oven.BakeChanged(products.Where(product => !product.IsForPack));
    else if (args is ["packs", .. var wanted])
        Bundle.BakeAll(root, oven, tally, products, wanted);
    else
        oven.BakeAfresh(products.Where(product => args.Contains(product.Name)).ToList());
    return 0;
}
catch (Exception failure) when (failure.GetBaseException() is BakeException known)
{
    Console.Error.WriteLine($"bake : error : {known.Message}");
    return 1;
}
