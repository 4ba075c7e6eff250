using Apsis.Cloud;

namespace Apsis;

/// <summary>A sortable list of shared saves, of which one can be selected.</summary>
public abstract class SaveListPanel(string sortField, bool ascending) : CloudPanel
{
    private const int RowsPerFrame = 10;

    public static readonly Color selectedColor = new(0, 1, 0, 1), defaultColor = Color.White;

    /// <summary>Builds an empty row in a parent.</summary>
    public Func<Box, SaveRow> saveGameButtonTemplate = null!;

    /// <summary>The selected save's whole description, which its row may cut short.</summary>
    public Label description = null!;

    /// <summary>The parent of the rows, which grows with them.</summary>
    public Box contentPanel = null!;

    /// <summary>Shown in place of a list without rows.</summary>
    public Control emptyNote = null!;

    /// <summary>The header buttons by the field they sort on.</summary>
    public Dictionary<string, Button> sortButtons = [];

    public string currentSortField = sortField;
    public bool isAscending = ascending;
    public SaveRow? lastSelectedButton;

    /// <summary>The selected save's title.</summary>
    public string? selectedDocumentId;

    public Routine? buildroutine;

    private int latestQuery;

    /// <summary>What was selected when the rows were last cleared, until the new ones stand.</summary>
    private string? titleToReselect;

    public void PopulateSaveGameList()
    {
        buildroutine?.Stop();
        titleToReselect = selectedDocumentId ?? titleToReselect;
        ClearSelection();
        foreach (SceneObject row in contentPanel.Object.Children.ToArray())
            row.Destroy();
        emptyNote.On = false;
        ShowSortOrder();
        ShowStatus(Strings.Get("cloud.loading"));
        MainThread.Start(() => Populate(++latestQuery));
    }

    /// <summary>Sorts by a field; the same field again turns the order round.</summary>
    public void SetSortField(string field)
    {
        isAscending ^= field == currentSortField;
        currentSortField = field;
        PopulateSaveGameList();
    }

    public virtual void SelectButton(SaveRow row)
    {
        ClearSelection();
        row.Button.Tint = selectedColor;
        (lastSelectedButton, selectedDocumentId) = (row, row.Save.Title);
        description.Text = row.Descriptiontext.Text;
        ShowActions(true);
    }

    protected void ClearSelection()
    {
        lastSelectedButton?.Button.Tint = defaultColor;
        (lastSelectedButton, selectedDocumentId) = (null, null);
        description.Text = "";
        ShowActions(false);
    }

    protected abstract Task<IReadOnlyList<SharedSave>> Query(ICloud cloud);

    /// <summary>Shows or hides what acts on the selected save.</summary>
    protected abstract void ShowActions(bool selected);

    protected virtual void OnListed(IReadOnlyList<SharedSave> saves) { }

    /// <summary>Whether a row is selected as soon as it is built.</summary>
    protected abstract bool StartsSelected(bool first, bool selectedBefore);

    protected override void OnSwitchedOn()
    {
        base.OnSwitchedOn();
        selectedDocumentId = titleToReselect = null;
        PopulateSaveGameList();
    }

    private async Task Populate(int query)
    {
        IReadOnlyList<SharedSave> saves = [];
        bool listed = await CloudFileManager.Attempt(
            async () => saves = await Query(await cfm.SignedIn()), "Error retrieving save games: ");
        if (query != latestQuery || !Active)
            return;
        if (!listed)
        {
            ShowErrorToUser(Strings.Get("cloud.listFailed"));
            return;
        }

        errormessage.On = false;
        emptyNote.On = saves.Count == 0;
        OnListed(saves);
        buildroutine = Run(BuildRows(saves));
    }

    private IEnumerable<Wait> BuildRows(IReadOnlyList<SharedSave> saves)
    {
        int built = 0;
        foreach (SharedSave? save in saves.Take(Limits.BrowseRows))
        {
            if (save == null || !Names.IsTitle(save.SaveTitle) || !Names.IsUserId(save.UserId))
            {
                Log.Warning($"Skipping malformed save '{save?.SaveTitle}': it has no usable title or owner");
                continue;
            }

            SaveRow row = AddRow(save);
            if (StartsSelected(first: ++built == 1, selectedBefore: save.SaveTitle == titleToReselect))
                SelectButton(row);
            if (built % RowsPerFrame == 0)
                yield return Wait.Frame;
        }

        (buildroutine, titleToReselect) = (null, null);
    }

    private SaveRow AddRow(SharedSave save)
    {
        SaveRow row = saveGameButtonTemplate(contentPanel);
        row.Show(save);
        row.Button.Clicked += () => SelectButton(row);
        return row;
    }

    private void ShowSortOrder()
    {
        foreach (var (field, button) in sortButtons)
        {
            bool sorts = field == currentSortField;
            button.Icon!.Symbol = !sorts ? "chevrons-up-down" : isAscending ? "arrow-up" : "arrow-down";
            button.Icon.Color = button.Label!.Color = sorts ? Theme.Accent : Theme.MutedText;
        }
    }
}
