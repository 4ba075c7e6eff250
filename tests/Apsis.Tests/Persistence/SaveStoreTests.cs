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

    /// <summary>
    /// A file where the side folder belongs is kept under another name, and the slot saves again, even after a save that was
    /// cut short at any step; a second blocking file does not take the first one's name.
    /// </summary>
    [Fact]
    public void AFileInTheSideFoldersPlaceIsPutAsideAndTheSaveGoesOn()
    {
        for (int allowed = 0; allowed < 16; allowed++)
        {
            string path = Path.Combine(root.CreateSubdirectory($"{allowed}").FullName, "save3.dat");
            string side = path[..^4];
            Save(path, "old", 2);
            Directory.Delete(side, recursive: true);
            File.WriteAllText(side, "first");
            Save(path, "cut", 2, allowed);
            Assert.Equal(Save(path, "new", 2), Describe(path));

            Directory.Delete(side, recursive: true);
            File.WriteAllText(side, "second");
            Assert.Equal(Save(path, "newer", 1), Describe(path));
            Assert.Equal(("first", "second"), (File.ReadAllText(side + ".blocked"), File.ReadAllText(side + ".blocked2")));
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
