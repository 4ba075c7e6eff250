using Apsis.Cloud;

namespace Apsis;

/// <summary>The user's own uploads, to delete, replace or add to.</summary>
public sealed class cloudoverview() : SaveListPanel(Added, ascending: true)
{
    /// <summary>This list's name for the time stamp.</summary>
    public const string Added = "Added";

    public clouduploadpanel clouduploadpanel = null!;
    public Button deleteButton = null!, uploadButton = null!;

    /// <summary>How many uploads the last successful query found.</summary>
    public int numberofdocs;

    /// <summary>Pressing the selected row again lets go of it, so that the next upload adds instead of replacing.</summary>
    public override void SelectButton(SaveRow row)
    {
        if (row == lastSelectedButton)
            ClearSelection();
        else
            base.SelectButton(row);
    }

    /// <summary>Opens the upload form; the selected upload is the one it replaces.</summary>
    public void uploadtocloud()
    {
        if (selectedDocumentId == null && numberofdocs >= Limits.UploadsPerUser)
        {
            ShowErrorToUser(Strings.Get("cloud.limit"));
            return;
        }

        clouduploadpanel.todelete = selectedDocumentId;
        GoTo(clouduploadpanel.Object);
    }

    public void DeleteSave() => MainThread.Start(async () =>
    {
        if (selectedDocumentId is not { } title)
            return;

        bool gone = await cfm.DeleteSaveGame(title);
        if (Active && gone)
            PopulateSaveGameList();
        else if (Active)
            ShowErrorToUser(Strings.Get("cloud.deleteFailed"));
    });

    protected override async Task<IReadOnlyList<SharedSave>> Query(ICloud cloud)
    {
        IReadOnlyList<SharedSave> own = await cloud.SavesOf(cfm.user!);
        return [.. isAscending ? own.OrderBy(Rank) : own.OrderByDescending(Rank)];
    }

    protected override void OnListed(IReadOnlyList<SharedSave> saves) => numberofdocs = saves.Count;

    protected override bool StartsSelected(bool first, bool selectedBefore) => selectedBefore;

    protected override void ShowActions(bool selected)
    {
        deleteButton.On = selected;
        uploadButton.Label!.Text = Strings.Get(selected ? "cloud.replace" : "cloud.uploadNew");
    }

    private long Rank(SharedSave save) => currentSortField switch
    {
        SortFields.Downloads => save.Downloads,
        SortFields.Votes => save.Votes,
        _ => save.Timestamp.UtcTicks,
    };
}
