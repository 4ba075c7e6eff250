using Apsis.Cloud;

namespace Apsis;

/// <summary>A pack on its way. It outlives the scene that started it, and replaces the stored pack only once whole.</summary>
public sealed class PackDownload : IProgress<Transfer>
{
    /// <summary>A download that brings nothing for this long has lost its connection.</summary>
    private static readonly TimeSpan longestSilence = TimeSpan.FromSeconds(30);

    private static readonly Dictionary<ContentPack, PackDownload> running = [];

    private readonly CancellationTokenSource cancel = new();
    private volatile float fraction = -1;

    static PackDownload() => Runtime.Stopped += CancelAll;

    private PackDownload(ContentPack pack, Task<ICloud> signIn) => Finished = Fetch(pack, signIn);

    /// <summary>Completes when the pack is checked and in place.</summary>
    public Task Finished { get; }

    /// <summary>How much has arrived, 0 to 1; negative before the first byte.</summary>
    public float Fraction => fraction;

    /// <summary>The download of a pack whose outcome no scene has dealt with yet.</summary>
    public static PackDownload? Of(ContentPack pack) => running.GetValueOrDefault(pack);

    public static PackDownload StartOrJoin(ContentPack pack, CloudFileManager client) =>
        Of(pack) ?? (running[pack] = new PackDownload(pack, client.SignedIn()));

    public static void Forget(ContentPack pack) => running.Remove(pack);

    void IProgress<Transfer>.Report(Transfer transfer)
    {
        fraction = transfer.Transferred / Math.Max(1f, transfer.Total);
        cancel.CancelAfter(longestSilence);
    }

    private static void CancelAll()
    {
        foreach (PackDownload download in running.Values)
            download.cancel.Cancel();
        running.Clear();
    }

    private async Task Fetch(ContentPack pack, Task<ICloud> signIn)
    {
        string target = pack.LocalPath, temporary = target + SafeFile.TemporarySuffix;
        ICloud cloud = await signIn;
        Log.Info("start download");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        await Task.Run(async () =>
        {
            try
            {
                await FetchInto(temporary, cloud, pack);
                if (AssetBundle.Read(temporary)?.Name != pack.Name)
                    throw new InvalidDataException($"Failed to load Asset Bundle from {temporary}");
                SafeFile.MoveInto(temporary, target);
            }
            catch (OperationCanceledException error)
            {
                throw new TimeoutException("The download stalled.", error);
            }
            finally
            {
                File.Delete(temporary);
            }
        });
    }

    private async Task FetchInto(string path, ICloud cloud, ContentPack pack)
    {
        await using FileStream file = SafeFile.CreateFresh(path);
        await cloud.Fetch(pack.RemotePath, file, this, cancel.Token);
        file.Flush(flushToDisk: true);
    }
}
