/*
 * Checks that AssetBundle.Read accepts sound pack files and returns null for damaged ones, that a
 * ship's triangles face the way they are lit, and that the HD packs are sharp enough. The small
 * bundles are written by PackFiles into a temporary folder. The ship models are read straight from
 * the data folder, and the HD packs come from PackShelf, which must stock a pack before it is
 * read.
 */
using Apsis.Cloud;

namespace Apsis.Tests;

public sealed class BundleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case writes into a folder of its
    /// own.
    /// </summary>
    private readonly PackFiles files = new();

    [Theory]
    [InlineData("not a zip")]
    [InlineData("cut short")]
    [InlineData("entry with a path")]
    [InlineData("changed asset")]
    [InlineData("no manifest")]
    [InlineData("huge")]
    public void ADamagedOrHostileBundleIsRefused(string fault)
    {
        string path = files.Write("hdmoon", "hdmoon", ("moon_8k", "image", PackFiles.Noise()));
        // The bundle must first read well, so that a later null can only come from the fault put
        // into it. The width of 16 is the default side of Noise.
        Assert.Equal(16, AssetBundle.Read(path)?.Image("moon_8k")?.Width);

        // Each fault alters the same sound file in place. Cutting 40 bytes removes the zip's
        // closing record, and a changed asset no longer matches the hash in its manifest. The last
        // arm serves the "huge" case.
        Action spoil = fault switch
        {
            "not a zip" => () => File.WriteAllText(path, "<html>"),
            "cut short" => () => File.WriteAllBytes(path, File.ReadAllBytes(path)[..^40]),
            "entry with a path" => () => PackFiles.Put(path, "../settings.dat", [1]),
            "changed asset" => () => PackFiles.Put(path, "0.bin", [1]),
            "no manifest" => () => PackFiles.Put(path, "manifest.json", []),
            _ => () => ClaimHugeSize(path),
        };
        spoil();

        Assert.Null(AssetBundle.Read(path));
    }

    [Theory]
    [InlineData("""{ "shape": "box", "paint": "a", "mirror": true }""", true)]
    [InlineData("""{ "shape": "box", "paint": "unknown" }""", false)]
    [InlineData("""{ "shape": "box", "paint": "a", "at": [1] }""", false)]
    [InlineData("""{ "shape": "lathe", "paint": "a" }""", false)]
    [InlineData("""{ "shape": "sphere", "paint": "a", "row": 200, "around": 200 }""", false)]
    [InlineData("null", false)]
    public void AModelIsCheckedWithItsBundle(string part, bool sound)
    {
        // The rest of the model is sound, so the part alone decides the result. With two dollar
        // signs only double braces insert a value, and single ones stay as JSON.
        string model = $$"""{ "paints": { "a": { "color": [1, 1, 1] } }, "sections": [{ "name": "s", "parts": [{{part}}] }] }""";
        Assert.Equal(sound, AssetBundle.Read(files.Write("p", "p", ("ship", "template", PackFiles.Text(model)))) != null);
    }

    [Theory]
    [InlineData("fusion-ship")]
    [InlineData("steel-liner")]
    [InlineData("winged-ship")]
    public void EveryTriangleOfAShipFacesTheWayItIsShaded(string ship)
    {
        using var lab = new LabSession();
        Model model = Model.Read(File.ReadAllBytes(Path.Combine(Folders.Data, "packs", "freepack1", ship + ".json")));
        var renderers = model.BuildInto(new SceneObject(ship)).AllBelow<MeshRenderer>();
        Assert.NotEmpty(renderers);
        foreach (Mesh mesh in renderers.Select(renderer => renderer.Mesh!))
        {
            foreach (int[] corners in mesh.Triangles.Chunk(3))
            {
                Vector3[] at = [.. corners.Select(i => mesh.Positions[i])];
                // The order of the corners fixes the direction of the cross product, which must
                // not point against the first corner's normal. The small negative limit lets
                // through triangles of no area, whose product is zero or a rounding error.
                Vector3 facing = Vector3.Cross(at[1] - at[0], at[2] - at[0]);
                Assert.True(Vector3.Dot(facing, mesh.Normals[corners[0]]) > -1e-9f, mesh.Name);
            }
        }
    }

    /// <summary>The built-in maps are 2048 wide; a pack that is not twice as sharp is not worth its download.</summary>
    [Theory]
    [InlineData("hdearth", "land_shallow_topo_21600", "gebco_gray", "8k_earth_specular_map 1", "BlackMarble_2016_3km")]
    [InlineData("hdmars", "8k_mars", "MarsMGSMOLA_MAP2_EQUI")]
    [InlineData("hdmoon", "moon_8k", "moonheight_8k")]
    public async Task TheHdPacksHoldEveryMapAtLeast4096Wide(string pack, params string[] maps)
    {
        await PackShelf.Stock(pack);
        AssetBundle bundle = AssetBundle.Read(Path.Combine(PackShelf.Folder, pack))!;

        Assert.Equal(pack, bundle.Name);
        foreach (string map in maps)
        {
            Texture image = bundle.Image(map)!;
            // Height must be exactly half the width, so 4096 x 2048 passes and 4096 x 4096 does
            // not.
            Assert.True(image.Width >= 4096 && image.Width == 2 * image.Height, $"{map} is {image.Width} x {image.Height}");
        }
    }

    public void Dispose() => files.Dispose();

    private static void ClaimHugeSize(string path)
    {
        // In a zip's central directory header the unpacked size stands 24 bytes after the
        // signature. The search from the end finds the last entry's header, and only its claimed
        // size grows to int.MaxValue while the data stays small.
        const int UnpackedSizeOffset = 24;
        byte[] zip = File.ReadAllBytes(path);
        BitConverter.TryWriteBytes(zip.AsSpan(zip.AsSpan().LastIndexOf("PK\x01\x02"u8) + UnpackedSizeOffset), int.MaxValue);
        File.WriteAllBytes(path, zip);
    }
}
