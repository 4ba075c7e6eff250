/*
 * Turns an unpacked archive into named images, materials and models. Read is the way in: the
 * private constructor parses the manifest, compares each listed file with its checksum and passes
 * it to Take, which sorts it by kind into one of three dictionaries. A failure on the way refuses
 * the whole bundle, so callers get a complete one or null. Afterwards the lookups only read those
 * dictionaries, and an unknown name gives null.
 */
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Apsis;

/// <summary>A content pack in memory: data only, checked whole before any of it is used. Images decode on first need.</summary>
public sealed class AssetBundle
{
    /// <summary>
    /// Strict on purpose: a missing constructor value, a null where the type forbids it or a number
    /// in place of an enum name throws JsonException, which Read turns into a refusal.
    /// </summary>
    private static readonly JsonSerializerOptions json = new(JsonSerializerDefaults.Web)
    {
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        Converters = { new JsonStringEnumConverter(allowIntegerValues: false) },
    };

    /// <summary>
    /// Keys are case-sensitive asset names. Each dictionary has its own names, so an image and a
    /// model may share one; within a dictionary a later duplicate replaces the earlier.
    /// </summary>
    private readonly Dictionary<string, Texture> images = [];
    private readonly Dictionary<string, BundleMaterial> materials = [];
    private readonly Dictionary<string, Model> models = [];

    private AssetBundle(Dictionary<string, byte[]> files)
    {
        // Without a manifest the parser gets zero bytes and throws JsonException, so such an
        // archive is refused like a damaged one.
        var manifest = Parse<BundleManifest>(files.GetValueOrDefault(BundleManifest.FileName, []));
        Name = manifest.Name;
        foreach (BundleManifest.Asset? asset in manifest.Assets)
        {
            // The null test is needed because the serializer's nullable checks do not reach the
            // elements of a collection. The checksum must be in lower-case hex, since the
            // comparison is exact.
            if (asset == null || !files.TryGetValue(asset.File, out byte[]? bytes)
                || Convert.ToHexStringLower(SHA256.HashData(bytes)) != asset.Sha256)
            {
                throw new InvalidDataException("An asset is missing or damaged.");
            }

            Take(asset, bytes);
        }

        // Safe from null elements only after the loop, which has thrown on any.
        AssetNames = [.. manifest.Assets.Select(asset => asset.Name)];
    }

    /// <summary>The name in the manifest, by which a pack is recognised whatever its file is called.</summary>
    public string Name { get; }

    public IReadOnlyList<string> AssetNames { get; }

    /// <summary>Reads and checks a bundle, on any thread. Null, with the reason in the log, when it is refused.</summary>
    public static AssetBundle? Read(string path)
    {
        try
        {
            return new AssetBundle(BundleArchive.Unpack(path));
        }
        catch (Exception error) when (error is InvalidDataException or JsonException || SafeFile.IsRefusal(error))
        {
            // Exceptions outside the filter above still reach the caller.
            Log.Warning($"{path} is not a usable bundle: {error.Message}");
            return null;
        }
    }

    public Texture? Image(string name) => images.GetValueOrDefault(name);

    /// <summary>
    /// An image wins over a model of the same name.
    /// </summary>
    public Texture? Sprite(string name) => Image(name) ?? models.GetValueOrDefault(name)?.Portrait(name);

    /// <summary>A new template object of the current scene.</summary>
    public SceneObject? Template(string name) => models.GetValueOrDefault(name)?.BuildInto(SceneObject.Template(name));

    public Material? Material(string name)
    {
        if (!materials.TryGetValue(name, out BundleMaterial? described))
            return null;

        // Works on a copy, so naming it and setting its textures leaves the shared base material
        // alone.
        Material material = Materials.Get(described.Base).Copy();
        material.Name = name;
        foreach (var (property, image) in described.Textures)
            material.Set(property, Image(image ?? ""));
        return material;
    }

    /// <summary>
    /// The JSON text null deserializes to a null reference without an error, hence the throw.
    /// </summary>
    private static T Parse<T>(byte[] file) =>
        JsonSerializer.Deserialize<T>(file, json) ?? throw new JsonException("It is empty.");

    private void Take(BundleManifest.Asset asset, byte[] bytes)
    {
        switch (asset.Kind)
        {
            case AssetKind.Material:
                materials[asset.Name] = Parse<BundleMaterial>(bytes);
                break;
            case AssetKind.Template or AssetKind.Portrait:
                models[asset.Name] = Model.Read(bytes);
                break;
            default:
                PixelFormat format = asset.Kind == AssetKind.Grey ? PixelFormat.Grey : PixelFormat.Color;
                // The preview is looked up among the images taken so far, so the manifest must
                // list it before the image that uses it; otherwise Preview is null. The closure
                // keeps the encoded bytes for the later decoding.
                images[asset.Name] = new Texture(asset.Name, () => bytes, format) { Preview = Image(asset.Preview ?? "") };
                break;
        }
    }
}
