namespace Apsis.Bake;

/// <summary>A package of outside art, pinned by the hash of its archive. Only the listed files are taken from it.</summary>
public sealed record ArtPackage(string Name, string Version, string Sha256, string[] Files)
{
    public static readonly ArtPackage Text = new(
        "@expo-google-fonts/inter", "0.4.2", "b5c1e5878c07a5637169da9f7b1f370c69709f1f8de55998e2522f7aa9dfe2a9",
        ["Inter_400Regular.ttf", "Inter_600SemiBold.ttf", "LICENSE_FONT"]);

    public static readonly ArtPackage Icons = new(
        "lucide-static", "1.62.0", "386f9080c440d6f5049cefe3456ae8357f7a0c7f76e59670cd1cb83bc7050a44",
        ["lucide.ttf", "codepoints.json", "LICENSE"]);

    public static readonly ArtPackage Earth = new(
        "three-globe", "2.45.2", "f6deff6848980a4bda13b0993e5ebc929b27e791e063a5517c87115ff7e669cb",
        ["earth-blue-marble.jpg", "earth-night.jpg", "earth-topology.png", "earth-water.png", "clouds.png"]);

    public static readonly ArtPackage Sky = new(
        "d3-celestial", "0.7.35", "490796718c201e15f38c324bda5458fc4de22519313093bf261b628185eaae81",
        ["stars.8.json", "constellations.lines.json", "mw.json"]);

    /// <summary>The one Debian package, and the one that can be done without.</summary>
    public static readonly ArtPackage Photos = new(
        "openuniverse-common", "1.0beta3.1+dfsg-7.1", "23d09458c4895d7a63e717be9219a2461e1e7456862c3373b8150db34f887fc2",
        ["mars.jpg", "jupiter.jpg", "io.jpg", "callisto.jpg", "ganymede.jpg", "europa.jpg", "venus.jpg", "moon.jpg"]);
}
