/*
 * Shows the shared saves and lets the user vote on or flag the selected one. Selecting a row
 * clears both marks and asks the service for the real state. Pressing vote or flag changes the
 * mark at once and sends it; Toggle then rereads the state on success or undoes the mark on
 * failure. The field shown holds what the buttons display, and latestStatus numbers the reads so
 * that an overtaken answer is dropped.
 */
using Apsis.Cloud;

namespace Apsis;

/// <summary>The community browser: everybody's saves, to vote on, flag, download and load.</summary>
public sealed partial class clouddownloadpanel() : SaveListPanel(SortFields.Downloads, ascending: false)
{
    public Button votebutton = null!, flagbutton = null!, downloadbutton = null!;

    /// <summary>The selected save's owner.</summary>
    public string selectedUserId = "";

    private Vote shown = new(false, false);
    private int latestStatus;

    public override void SelectButton(SaveRow row)
    {
        base.SelectButton(row);
        selectedUserId = row.Save.Owner;
        setvotebutton(false);
        setflagbutton(false);
        CheckUserVoteStatus();
    }

    /// <summary>Puts the icons and the selected row's count in line with what the service holds.</summary>
    public void CheckUserVoteStatus()
    {
        if (lastSelectedButton is { } row)
            MainThread.Start(() => CloudFileManager.Attempt(() => ReadStatus(row, ++latestStatus), "Vote status failed: "));
    }

    public void vote()
    {
        setvotebutton(!shown.HasVoted);
        // The undo reads shown when it runs, not now, so it flips whatever the button displays at
        // that moment.
        Toggle(cfm.VoteOnSaveGame, () => setvotebutton(!shown.HasVoted));
    }

    public void flag()
    {
        setflagbutton(!shown.HasFlagged);
        Toggle(cfm.FlagSaveGame, () => setflagbutton(!shown.HasFlagged));
    }

    public void setvotebutton(bool on)
    {
        shown = shown with { HasVoted = on };
        Mark(votebutton, on, Theme.Green, on ? "cloud.voted" : "cloud.vote");
    }

    public void setflagbutton(bool on)
    {
        shown = shown with { HasFlagged = on };
        Mark(flagbutton, on, Theme.Orange, on ? "cloud.flagged" : "cloud.flag");
    }

    protected override Task<IReadOnlyList<SharedSave>> Query(ICloud cloud) => cloud.Browse(currentSortField, isAscending);

    protected override void ShowActions(bool selected) => votebutton.On = flagbutton.On = downloadbutton.On = selected;

    protected override bool StartsSelected(bool first, bool selectedBefore) => first;

    private static void Mark(Button button, bool on, Color color, string caption)
    {
        button.Tint = on ? color : Color.White;
        button.Icon!.Color = on ? color : Theme.Text;
        button.Label!.Text = Strings.Get(caption);
    }

    private void Toggle(Func<string, Task> send, Action undo) => MainThread.Start(async () =>
    {
        if (lastSelectedButton is not { } row)
            return;

        // Outdates a status read still under way, whose answer may predate this press and would
        // put the old mark back.
        latestStatus++;
        cfm.userId = selectedUserId;
        bool counted = await CloudFileManager.Attempt(() => send(row.Save.Title), "Vote or flag failed: ");
        // With another row selected the buttons describe a different save, so neither the undo nor
        // the message applies.
        if (!Active || row != lastSelectedButton)
            return;
        if (counted)
        {
            CheckUserVoteStatus();
            return;
        }

        undo();
        ShowErrorToUser(Strings.Get("cloud.voteFailed"));
    });

    private async Task ReadStatus(SaveRow row, int request)
    {
        ICloud cloud = await cfm.SignedIn();
        // Both reads start before either is awaited, so they overlap; after WhenAll, taking Result
        // does not block.
        var (own, save) = (cloud.ReadVote(row.Save), cloud.ReadSave(row.Save));
        await Task.WhenAll(own, save);
        // If request is 3 and a later press has made latestStatus 4, this answer is stale.
        if (request != latestStatus || row.IsDestroyed)
            return;

        setvotebutton(own.Result.HasVoted);
        setflagbutton(own.Result.HasFlagged);
        // Without a save in the answer, the row keeps its old figures.
        if (save.Result is { } current)
            row.Show(current);
    }
}
