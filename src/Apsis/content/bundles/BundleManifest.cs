namespace Apsis;

/// <summary>A bundle's "manifest.json": its own name and its assets.</summary>
public sealed record BundleManifest(string Name, BundleManifest.Asset[] Assets)
{
    public const string FileName = "manifest.json";

    /// <summary>One asset. <paramref name="Preview"/> names the asset that is shown while a large image loads.</summary>
    public sealed record Asset(string Name, AssetKind Kind, string File, string Sha256, string? Preview = null);
}
