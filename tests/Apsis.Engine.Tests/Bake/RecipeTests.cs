/*
 * Checks how recipes written in JSON are painted into maps: that the result is repeatable, lies in
 * the right place, follows the order of its options and reports its steps. Most tests go through
 * Raised, which wraps one pattern in a recipe of a single layer and returns the height it gives.
 */
using Apsis.Bake;

namespace Apsis.Engine.Tests;

public class RecipeTests
{
    private const int Width = 256;

    private const string Part = """
        { "part": { "layers": [ { "raise": { "noise": 2, "octaves": 3 } } ] } }
        """;

    /// <summary>
    /// A spot at longitude 179 and a crater at -180 lie on the edge where the map's two sides meet,
    /// so a seam would show there.
    /// </summary>
    private const string World = """
        { "world": { "width": 256, "layers": [
          { "use": "part" },
          { "raise": { "spots": [[179, 10, 20], [0, 88, 15]], "ragged": [2, 2], "blur": 3, "to": [0, 0.3] } },
          { "craters": 100, "known": [[-180, -30, 20]] },
          { "paint": "#000000 #ffffff", "by": "height" },
          { "stir": { "noise": 2, "octaves": 1 }, "degrees": 5 } ] } }
        """;

    private static Cookbook Book(params string[] documents) => new(documents, new ArtSources(new Cache("unused")));

    private static Field Raised(string pattern) =>
        Book($$"""{ "it": { "layers": [ { "raise": {{pattern}} } ] } }""").Paint("it", Width).Height;

    [Fact]
    public void AWorldIsTheSameEveryTimeAndHasNoSeam()
    {
        var map = Book(Part, World).Paint("world", Width).Colour[0];

        Assert.Equal(map.Values, Book(Part, World).Paint("world", Width).Colour[0].Values);
        // The step across the edge may be at most half as large again as those nearby. The lower
        // bound makes sure that the edge isn't simply flat, which would hide a seam.
        Assert.InRange(JumpAt(0), 1e-4f, 1.5f * Math.Max(JumpAt(-2), JumpAt(2)));

        float JumpAt(int x) => Enumerable.Range(0, map.Height).Average(y => MathF.Abs(map[x, y] - map[x - 1, y]));
    }

    [Fact]
    public void APlaceLiesWhereTheSurfaceShaderLooksForIt()
    {
        var map = Raised("""{ "spots": [[90, 45, 5]] }""");
        var peak = Array.IndexOf(map.Values, map.Values.Max());

        // A quarter turn east of longitude 0 (on -x) is -z.
        Assert.Equal(0.75, (peak % Width + 0.5) / Width, 0.01);
        Assert.Equal(0.25, (peak / Width + 0.5) / map.Height, 0.01);
        Assert.True(map.Sample(Vector3.Normalize(new(0, 1, -1))) > 0.9f);
    }

    /// <summary>
    /// The height is still 0 in the first layer, so adding first gives (0 + 2) * 3 = 6 and
    /// multiplying first gives 0 * 3 + 2 = 2.
    /// </summary>
    [Theory]
    [InlineData("""{ "of": "height", "plus": [2], "times": [3] }""", 6)]
    [InlineData("""{ "of": "height", "times": [3], "plus": [2] }""", 2)]
    public void OptionsApplyInTheOrderWritten(string pattern, float expected) => Assert.Equal(expected, Raised(pattern)[5, 5]);

    [Theory]
    [InlineData("""{ "nosie": 2 }""", "nosie")]
    [InlineData("""{ "noise": 2, "octavs": 3 }""", "octavs")]
    [InlineData("\"nowhere\"", "nowhere")]
    public void AMisspellingIsNamed(string pattern, string word) =>
        Assert.Contains(word, Assert.Throws<BakeException>(() => Raised(pattern)).Message);

    [Fact]
    public void PaintingCountsEveryLayerAndTheCratersAsTheyAreDug()
    {
        var shares = new List<float>();
        var (book, tally) = (Book(Part, World), new Tally(shares.Add));
        var steps = book["world"].Steps(book);
        tally.Expect(steps);
        book.Paint("world", Width, new Meter(tally, steps));

        // Five layers, that of the part included; the craters report between them.
        Assert.Equal(5, steps);
        Assert.True(shares.Count > steps, $"{shares.Count} reports");
        Assert.Equal(shares.Order(), shares);
        // The whole is reached only with the last report, not before.
        Assert.Equal((1f, true), (shares[^1], shares[^2] < 1));
    }

    /// <summary>
    /// Only the part's octaves change here, from 3 to 4, while the text of the world stays the
    /// same; its key must still differ, or an outdated map would be taken from the cache.
    /// </summary>
    [Fact]
    public void ChangingAPartChangesTheKeyOfWhatUsesIt() => Assert.NotEqual(
        MapFiles.Product(Book(Part, World), "world").Key,
        MapFiles.Product(Book(Part.Replace("3", "4"), World), "world").Key);
}
