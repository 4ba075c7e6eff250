using System.Text.Json;

namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>The time scale at which a paused save resumes, and at which the old scene waits for a load.</summary>
    public const float SlowestTimeScale = 1f / 1024;

    private const float SaveMessageSeconds = 20;

    public string gamesaved => Strings.Get("lsgamesaved");

    public string emptysave => Strings.Get("lsemptysave");

    /// <summary>Writes the scene to a path ending in ".dat" and says on the message line how that went.</summary>
    /// <param name="forOthers">Leaves out the folders of the user's pictures, which may hold their account's name.</param>
    /// <returns>False when the save failed; the previous one is then still in place.</returns>
    public bool SaveFile(string filenaam, bool forOthers = false)
    {
        try
        {
            var capture = new SceneCapture(this) { ForOthers = forOthers };
            byte[] content = JsonSerializer.SerializeToUtf8Bytes(capture.Records(), SaveJsonSettings);
            new SaveStore(filenaam).Replace(content, capture.Images);
            ShowMessage(gamesaved, SaveMessageSeconds);
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"SaveFile failed: {exception}");

            // In real time: at a high speed the warning would be gone before it could be read.
            ShowNotice(FailureText(exception), SaveMessageSeconds);
            return false;
        }
    }

    /// <summary>The disk's reason for a refusal, which the player can often put right, with paths inside the data folder.</summary>
    private static string FailureText(Exception exception) => SafeFile.IsRefusal(exception)
        ? new LocalText("saves.failedBecause").Set("reason", exception.Message.Replace(Folders.User + "/", "")).Text
        : Strings.Get("saves.failed");

    /// <summary>
    /// Loads a save into a fresh scene, in two calls. The first hands the name over and restarts; the second, made when the new
    /// scene starts, turns that scene into the saved one.
    /// </summary>
    /// <param name="filenaam">A file's path or, with <see cref="startjaar.isScenario"/> set, a scenario's name.</param>
    public void LoadFile(string filenaam)
    {
        if (startjaar.SavePending)
        {
            LoadPendingSave();
            return;
        }

        startjaar.savetoload = filenaam;
        herstart();
    }

    /// <summary>The label of slot <paramref name="nr"/>: when its save was made, that it is empty, or that it cannot be read.</summary>
    public string load2(string dest, int nr) => new SaveStore(dest).Read() switch
    {
        null => emptysave,
        var bytes when ReadSaveBytes(bytes, out var scene, out _, out _) =>
            new LocalText("saves.slot").Set("number", $"{nr}").Set("time", scene.savetijd.ToString("dd/MM HH:mm")).Text,
        _ => unreadableslot(nr),
    };

    /// <summary>The label of a slot whose file is there but holds no save that this version can load.</summary>
    public string unreadableslot(int nr) => new LocalText("saves.slotUnreadable").Set("number", $"{nr}").Text;

    private void LoadPendingSave()
    {
        var store = new SaveStore(startjaar.isScenario ? SaveStore.ScenarioPath(startjaar.savetoload!) : startjaar.savetoload!);
        (startjaar.savetoload, startjaar.isScenario) = (null, false);
        if (store.Read() is not { } bytes)
            return;

        if (!ReadSaveBytes(bytes, out var scene, out var savedBodies, out var shells))
        {
            ShowNotice(Strings.Get("saves.unreadable"), SaveMessageSeconds);
            return;
        }

        SaveScreening.Screen(scene, savedBodies, shells);
        var restore = new SceneRestore(this, store, scene);
        restore.Apply(savedBodies, shells);
        ShowMessage(
            restore.MissingPictures.Count == 0 ? gameloaded
                : new LocalText("saves.loadedWithout").Set("pictures", string.Join(", ", restore.MissingPictures)).Text,
            SaveMessageSeconds);
        KeepSceneAsIs();
    }
}
