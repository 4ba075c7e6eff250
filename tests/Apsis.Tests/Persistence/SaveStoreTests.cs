using System.Text;

namespace Apsis.Tests.Persistence;

public sealed class SaveStoreTests : IDisposable
{
    private static readonly string[] ImageNames = ["a.jpg", "b.jpg"];

    private readonly DirectoryInfo root = Directory.CreateTempSubdirectory("apsis");

    public static TheoryData<int, int> ImageCounts => new() { { 0, 0 }, { 0, 2 }, { 2, 0 }, { 2, 1 } };

    public void Dispose() => root.Delete(recursive: true);

    /// <summary>
    /// A disk that refuses every change from some step on is left just as a process killed at that step leaves it.
    /// </summary>
    [Theory]
    [MemberData(nameof(ImageCounts))]
    public void WhereverTwoSavesInARowAreCutShort_TheSlotHoldsOneWholeSave(int oldImages, int newImages)
    {
        const int steps = 16;
        for (int first = 0; first < steps; first++)
        {
            for (int second = 0; second < steps; second += 2)
            {
                string path = Path.Combine(root.CreateSubdirectory($"{first}-{second}").FullName, "save1.dat");
                string expected = Save(path, "old", oldImages)!;
                expected = Save(path, "new", newImages, first) ?? expected;
                Assert.Equal(expected, Describe(path));
                expected = Save(path, "newer", 1, second) ?? expected;
                Assert.Equal(expected, Describe(path));

                Assert.Equal(Save(path, "last", 0), Describe(path));
                Assert.Equal([path], Directory.GetFileSystemEntries(Path.GetDirectoryName(path)!));
            }
        }
    }

    [Theory]
    [InlineData("Hale-Bopp (Clone)", "HaleBopp Clone.jpg")]
    [InlineData("../../etc/pass\0wd", "etcpasswd.jpg")]
    [InlineData(@"C:\x+y", "Cx+y.jpg")]
    public void ImageNamesStayInsideTheSideFolder(string naam, string file) => Assert.Equal(file, SaveStore.SurfaceImage(naam));

    /// <summary>What the slot should hold now, or null when the save reported failure.</summary>
    private static string? Save(string path, string content, int images, int changesAllowed = int.MaxValue)
    {
        byte[] bytes = Encoding.UTF8.GetBytes(content);
        var store = new SaveStore(path)
        {
            BeforeChange = () => _ = changesAllowed-- > 0 ? 0 : throw new IOException("disk full"),
        };
        var pictures = ImageNames.Take(images).ToDictionary(name => name, _ => bytes);
        var failure = Record.Exception(() => store.Replace(bytes, pictures));
        Assert.True(failure is null or IOException);
        return failure == null ? string.Join(' ', Enumerable.Repeat(content, 1 + images)) : null;
    }

    private static string Describe(string path) => string.Join(
        ' ', ImageNames.Select(new SaveStore(path).ImagePath).Where(File.Exists).Prepend(path).Select(File.ReadAllText));
}
