/*
 * Brings the selected save and its pictures to local files and loads the scene from them. Once
 * LeaveScene lets it go ahead, DownloadAndLoad runs FetchSave, FetchImages and Load in turn. A
 * failed save fetch or a missing file ends the attempt, while failed pictures are only logged.
 * Both fetches go through Within, which takes its token from downloading; that field also blocks a
 * second download and lets OnSwitchedOff cancel the running one.
 */
namespace Apsis;

public sealed partial class clouddownloadpanel
{
    private const float SaveSeconds = 30, ImagesSeconds = 20;

    /// <summary>Cancels the running download.</summary>
    private CancellationTokenSource? downloading;

    /// <summary>Downloads the selected save with its images, and loads it.</summary>
    public void downloadfile()
    {
        if (selectedDocumentId is not { Length: > 0 } title)
            ShowErrorToUser(Strings.Get("cloud.selectFirst"));
        else if (downloading == null)
            gm.LeaveScene(() => MainThread.Start(() => DownloadAndLoad(selectedUserId, title)));
    }

    /// <summary>Someone who has left the browser does not want their scene replaced a moment later.</summary>
    protected override void OnSwitchedOff() => downloading?.Cancel();

    private async Task DownloadAndLoad(string owner, string title)
    {
        Label messageLine = gm.collisiontext;
        using var download = downloading = new CancellationTokenSource();
        downloadbutton.Locked = true;
        ShowStatus(Strings.Get("cloud.downloading"));
        messageLine.Text = Strings.Get("saves.loading");
        bool loading = false;
        try
        {
            if (!await FetchSave(owner, title))
                return;
            await FetchImages(owner, title);
            // The panel may have been switched off during the awaits, and then the scene must stay
            // as it is.
            loading = Active && Load();
        }
        finally
        {
            (downloading, downloadbutton.Locked) = (null, false);
            // Once the load has begun its text stays; other ways out clear it.
            if (!loading)
                messageLine.Text = "";
        }
    }

    private async Task<bool> FetchSave(string owner, string title)
    {
        cfm.userId = owner;
        if (await Within(SaveSeconds, cancel => cfm.Download(title, cancel)) is not { } error)
            return true;

        Log.Error(error is TimeoutException ? "Cloud download timed out" : $"Cloud download failed: {error}");
        ShowErrorToUser(Strings.Get(error is TimeoutException ? "cloud.downloadTimedOut" : "cloud.downloadFailed"));
        return false;
    }

    private async Task FetchImages(string owner, string title)
    {
        // Set again because a vote or flag pressed while the save was downloading can have pointed
        // cfm at another owner.
        cfm.userId = owner;
        if (await Within(ImagesSeconds, cancel => cfm.DownloadTextures(title, cancel)) is { } error)
        {
            Log.Warning(error is TimeoutException
                ? "Texture download timed out - loading save without custom textures"
                : $"Texture download failed - loading save without custom textures: {error}");
        }
    }

    private bool Load()
    {
        if (!File.Exists(CloudFileManager.LocalSave))
        {
            Log.Error($"Download reported success but {CloudFileManager.LocalSave} is missing");
            ShowErrorToUser(Strings.Get("cloud.fileMissing"));
            return false;
        }

        errormessage.On = false;
        sluitvolledig();
        gm.LoadFile(CloudFileManager.LocalSave);
        return true;
    }

    /// <summary>Gives a step so many seconds of real time, and returns how it failed, if it did.</summary>
    private async Task<Exception?> Within(float seconds, Func<CancellationToken, Task> step)
    {
        CancellationToken left = downloading!.Token;
        // Cancelled by leaving the panel or by the timer, so the step needs only one token.
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(left);
        Routine timer = Run(CancelAfter(seconds, limit));
        try
        {
            // WaitAsync ends the wait at cancellation even if the step itself ignores its token.
            await step(limit.Token).WaitAsync(limit.Token);
            return null;
        }
        catch (Exception error) when (!left.IsCancellationRequested && limit.IsCancellationRequested)
        {
            // Only the limit was cancelled, so the time ran out, in FetchSave after 30 seconds. If
            // downloading was cancelled too, the filter does not match.
            return new TimeoutException(null, error);
        }
        catch (Exception error) when (CloudBackend.IsFailure(error))
        {
            return error;
        }
        finally
        {
            // Stopped before the using disposes limit, since Cancel on a disposed source throws.
            timer.Stop();
        }
    }

    private static IEnumerable<Wait> CancelAfter(float seconds, CancellationTokenSource limit)
    {
        yield return Wait.RealSeconds(seconds);
        limit.Cancel();
    }
}
