using System.Text;
using Apsis.Cloud;

namespace Apsis;

/// <summary>The upload form: saves the current scene and shares it.</summary>
public sealed class clouduploadpanel : CloudPanel
{
    public const string AuthorPreference = "cloudauthor";

    private const float AnnounceSeconds = 20;

    /// <summary>The inputs for author, title and description.</summary>
    public TextField ibuser = null!, ibname = null!, ibdescription = null!;

    public Button savebutton = null!;

    /// <summary>Takes the place of the upload button's caption while the upload runs.</summary>
    public Control progressIndicator = null!;

    /// <summary>Says which upload this one replaces.</summary>
    public Label replacesNote = null!;

    /// <summary>Says, while the title is typed, which of its characters a title cannot hold.</summary>
    public Label titleNote = null!;

    /// <summary>The title of the own upload that this one replaces.</summary>
    public string? todelete;

    /// <summary>Counts the openings, so that an upload left running does not close a form opened since.</summary>
    private int visit;

    /// <summary>The upload button.</summary>
    public void cloudsave()
    {
        string title = Names.SafeTitle(ibname.Text.Trim());
        if (title.Length == 0)
            ShowErrorToUser(Strings.Get("cloud.titleNeeded"));
        else if (Unfit(ibuser.Text, Limits.AuthorLength, "cloud.badAuthor") is { } author)
            ShowErrorToUser(author);
        else if (Unfit(ibdescription.Text, Limits.DescriptionLength, "cloud.badDescription") is { } description)
            ShowErrorToUser(description);
        else if (!savebutton.Locked)
            MainThread.Start(() => Share(title));
    }

    /// <summary>The back button.</summary>
    public void sluit() => BackToSlots();

    /// <summary>Names, as the title is typed, the characters that it cannot keep; each becomes an underscore.</summary>
    public void TitleTyped(string typed)
    {
        errormessage.On = false;
        string[] dropped = [.. Names.NotInTitles(typed).Select(Shown)];
        titleNote.On = dropped.Length > 0;
        string characters = string.Join(" ", dropped.Select(character => $"“{character}”"));
        titleNote.Text = new LocalText("cloud.titleDrops").Set("characters", characters).Text;
    }

    protected override void OnSwitchedOn()
    {
        base.OnSwitchedOn();
        visit++;
        ibuser.Text = Preferences.GetText(AuthorPreference);
        replacesNote.On = todelete != null;
        replacesNote.Text = new LocalText("cloud.replaces").Set("title", todelete ?? "").Text;
        TitleTyped(ibname.Text);
    }

    /// <summary>What the form says of a text that the service would refuse, naming the character; null when it is fit.</summary>
    private static string? Unfit(string text, int maxLength, string message) =>
        Names.TextProblem(text, maxLength) == null
            ? null
            : new LocalText(message).Set("character", Names.UnfitCharacter(text) is { } rune ? Code(rune) : "").Text;

    /// <summary>A character as the note shows it: blanks, controls and invisible ones by their number.</summary>
    private static string Shown(string character)
    {
        var rune = Rune.GetRuneAt(character, 0);
        return Names.IsInvisible(rune) ? Code(rune) : character;
    }

    private static string Code(Rune rune) => $"U+{rune.Value:X4}";

    private static string MessageFor(Exception error) => error is UnfitPicture ? error.Message : Strings.Get(
        (error as CloudException)?.Reason switch
    {
        Refusal.TooManyUploads => "cloud.limit",
        Refusal.TooLarge => "cloud.tooLarge",
        Refusal.Full => "cloud.full",
        Refusal.Invalid => "cloud.refused",
        _ => error is FileNotFoundException ? "cloud.saveFailed" : "cloud.uploadFailed",
    });

    private async Task Share(string title)
    {
        int begunIn = visit;
        ShowBusy(true);
        Preferences.SetText(AuthorPreference, ibuser.Text);
        try
        {
            await Send(cfm, ibuser.Text, title, ibdescription.Text, todelete);
            Announce(new LocalText("cloud.shared").Set("title", title).Text);
            if (Active && visit == begunIn)
                sluitvolledig();
        }
        catch (Exception error) when (CloudBackend.IsFailure(error) || error is UnfitPicture)
        {
            Log.Error($"Sharing failed: {error.Message}");
            if (Active)
                ShowErrorToUser(MessageFor(error));
            else
                Announce(MessageFor(error));
        }
        finally
        {
            ShowBusy(false);
        }
    }

    /// <summary>A failed write leaves an earlier download in the file, which must not be shared instead.</summary>
    private static void WriteScene()
    {
        if (!gm.SaveFile(CloudFileManager.LocalSave, forOthers: true))
            throw new FileNotFoundException("The scene could not be saved.");
    }

    private static async Task Send(CloudFileManager client, string author, string title, string description, string? replaces)
    {
        await client.SignedIn().WaitAsync(client.Lifetime);
        WriteScene();
        string pictures = Path.ChangeExtension(CloudFileManager.LocalSave, null);
        var names = Directory.Exists(pictures) ? Directory.GetFiles(pictures).Select(Path.GetFileName) : [];
        if (names.FirstOrDefault(name => !Names.IsPlainFileName(name!)) is { } unfit)
            throw new UnfitPicture(new LocalText("cloud.badPicture").Set("name", unfit).Text);
        string destination = new SaveKey(client.user!, title).FilePath;
        await client.UploadFile(CloudFileManager.LocalSave, destination);
        await client.UploadSaveMetadata(author, title, description, destination, replaces);
    }

    private static void Announce(string message) => Scene.Find<gamemanager>()?.ShowMessage(message, AnnounceSeconds);

    /// <summary>A picture of the scene has a name that not every computer can give a file.</summary>
    private sealed class UnfitPicture(string message) : Exception(message);

    private void ShowBusy(bool busy)
    {
        if (IsDestroyed)
            return;
        savebutton.Locked = progressIndicator.On = busy;
        savebutton.Label!.On = !busy;
        if (busy)
            ShowStatus(Strings.Get("cloud.uploading"));
    }
}
