namespace Apsis;

/// <summary>Checks at scene start whether the stored free pack is an older one, without the alien planet.</summary>
public sealed class AssetBundleViewer : Component
{
    private const string NewestAsset = "alien1";

    public bool found;

    public static string bundlePath => ContentPack.Free.LocalPath;

    protected override void OnStart() => MainThread.Start(async () =>
    {
        if (await BundleCache.Load(bundlePath).WaitAsync(Lifetime) is not { } bundle)
        {
            Log.Info("Failed to load AssetBundle!");
            return;
        }

        Log.Info("Assets in bundle:");
        foreach (string name in bundle.AssetNames)
            Log.Info(name);
        found = bundle.AssetNames.Any(name => name.Contains(NewestAsset, StringComparison.OrdinalIgnoreCase));
        if (!found && !IsDestroyed)
            Scene.Require<storecontroller>().newfreepack = true;
    });
}
