using Apsis.Cloud;

namespace Apsis;

/// <summary>A pack on its way. It outlives the scene that started it, and replaces the stored pack only once whole.</summary>
public sealed class PackDownload : IProgress<Transfer>
{
    /// <summary>A download that brings nothing for this long has lost its connection.</summary>
    private static readonly TimeSpan longestSilence = TimeSpan.FromSeconds(30);

    /// <summary>
    /// The share of the bar for making a pack ready, when the service inside the program does that first; its bytes then
    /// come from the disk, in a moment.
    /// </summary>
    private const float PreparedShare = 0.9f;

    private static readonly Dictionary<ContentPack, PackDownload> running = [];

    private readonly CancellationTokenSource cancel = new();
    private volatile float fraction = -1, arrived = -1;
    private volatile bool prepared;

    static PackDownload() => Runtime.Stopped += CancelAll;

    private PackDownload(ContentPack pack, Task<ICloud> signIn) => Finished = Fetch(pack, signIn);

    /// <summary>Completes when the pack is checked and in place.</summary>
    public Task Finished { get; }

    /// <summary>How much of the work is done, 0 to 1: the making ready, if any, then the bytes; negative before either.</summary>
    public float Fraction => fraction;

    /// <summary>How much of the file has arrived, 0 to 1; negative before the first byte.</summary>
    public float Arrived => arrived;

    /// <summary>The download of a pack whose outcome no scene has dealt with yet.</summary>
    public static PackDownload? Of(ContentPack pack) => running.GetValueOrDefault(pack);

    public static PackDownload StartOrJoin(ContentPack pack, CloudFileManager client) =>
        Of(pack) ?? (running[pack] = new PackDownload(pack, client.SignedIn()));

    public static void Forget(ContentPack pack) => running.Remove(pack);

    /// <summary>Reports come in order, from one thread at a time.</summary>
    void IProgress<Transfer>.Report(Transfer transfer)
    {
        if (transfer.IsPreparing)
        {
            prepared = true;
            fraction = PreparedShare * transfer.Prepared;
            return;
        }

        // Only the bytes come over a connection that can be lost.
        arrived = transfer.Transferred / Math.Max(1f, transfer.Total);
        fraction = prepared ? PreparedShare + (1 - PreparedShare) * arrived : arrived;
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
