/*
 * Reads features from two JSON files of the sky package, turns their coordinates into scene
 * directions and writes plain runs of floats. The files have no header or count, so a reader must
 * know the layout and work out the number of records from the length. The queries are lazy and run
 * while Write loops over them.
 */
using System.Globalization;
using System.Text.Json;

namespace Apsis.Bake;

/// <summary>Turns the star catalogue and the constellation figures into little-endian floats in scene axes.</summary>
public static class SkyCharts
{
    private const float SunlikeColourIndex = 0.65f;

    public static Product Product(ArtSources sources) => new("sky", ArtPackage.Sky.Sha256, folder =>
    {
        // Five floats, 20 bytes, for each star. The sort is stable, so stars of equal magnitude
        // keep the catalogue's order.
        Write(Output.Prepare(folder, "sky", "stars.bin"), Stars(sources));
        // Six floats, 24 bytes, for each segment. A line of three points gives two segments with
        // the middle point written twice, 48 bytes in all; a line of one point gives nothing.
        Write(Output.Prepare(folder, "sky", "constellations.bin"), Constellations(sources));
    });

    public static IEnumerable<JsonElement> Features(ArtSources sources, string file) =>
        JsonElement.Parse(File.ReadAllBytes(sources.PathOf(ArtPackage.Sky, file))).GetProperty("features").EnumerateArray();

    public static JsonElement Coordinates(JsonElement feature) => feature.GetProperty("geometry").GetProperty("coordinates");

    public static Vector3 SceneDirection(JsonElement point) =>
        SkyFrames.FromEquatorial(point[0].GetSingle(), point[1].GetSingle());

    /// <summary>Direction, magnitude and B-V colour index of each star, the brightest first.</summary>
    private static IEnumerable<float> Stars(ArtSources sources) =>
        from star in Features(sources, "stars.8.json")
        let direction = SceneDirection(Coordinates(star))
        let magnitude = Number(star, "mag") ?? 8
        orderby magnitude
        from value in new[] { direction.X, direction.Y, direction.Z, magnitude, Number(star, "bv") ?? SunlikeColourIndex }
        select value;

    /// <summary>The two ends of each line.</summary>
    private static IEnumerable<float> Constellations(ArtSources sources) =>
        from figure in Features(sources, "constellations.lines.json")
        from line in Coordinates(figure).EnumerateArray()
        let points = line.EnumerateArray().Select(SceneDirection)
        from segment in points.Zip(points.Skip(1))
        from end in new[] { segment.First, segment.Second }
        from value in new[] { end.X, end.Y, end.Z }
        select value;

    /// <summary>
    /// Going through text accepts both JSON numbers and numbers in quotes. Text that is no number
    /// gives null, and Stars then falls back to magnitude 8 or SunlikeColourIndex; a property that
    /// is absent altogether throws instead.
    /// </summary>
    private static float? Number(JsonElement star, string property)
    {
        var text = star.GetProperty("properties").GetProperty(property).ToString();
        return float.TryParse(text, CultureInfo.InvariantCulture, out var value) ? value : null;
    }

    private static void Write(string path, IEnumerable<float> values)
    {
        // BinaryWriter writes little-endian on every platform, so the files do not depend on the
        // machine that bakes them.
        using var writer = new BinaryWriter(File.Create(path));
        foreach (var value in values)
            writer.Write(value);
    }
}
