using Apsis.Cloud;

namespace Apsis.Lab;

/// <summary>
/// Has the program's own packs baked as on a new checkout: in a folder of their own, from this tree's recipes, baker and
/// imagery, with nothing baked yet. It ends with the session.
/// </summary>
public sealed class FreshShelf : IDisposable
{
    private readonly string before = PackShelf.Root;
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("apsis-shelf-");

    public FreshShelf()
    {
        foreach (string shared in new[] { "data", "tools", "artifacts", Path.Combine(".cache", "art") })
        {
            string link = Path.Combine(folder.FullName, shared);
            Directory.CreateDirectory(Path.GetDirectoryName(link)!);
            Directory.CreateSymbolicLink(link, Path.Combine(before, shared));
        }
        PackShelf.Root = folder.FullName;
    }

    public void Dispose()
    {
        PackShelf.Root = before;

        // The links go with it, not what they point at.
        folder.Delete(recursive: true);
    }
}
