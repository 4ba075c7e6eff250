/*
 * Builds the save dialog around one savepanel, which receives the slot buttons, their labels and
 * the action buttons, and whose methods answer the presses. The toolbar's save tool opens the
 * dialog. Saving, loading and the cloud actions are buttons of their own below the slots.
 */
namespace Apsis;

/// <summary>Builds the save slot panel.</summary>
public static class SavePanels
{
    public static void Build(gamemanager gm)
    {
        // Made before the dialog, which needs its sluit method as the close action.
        var saves = new savepanel { gm = gm };
        var panel = gm.canvas.AddDialog("saves.title", 720, saves.sluit).Named(nameof(savepanel)).Hidden();
        panel.Object.Add(saves);
        gm.screen.AddTool(Tool.Saves, "saves.open", "save", saves.open);

        // Slots are numbered from 1 for the player, while button and label are added in step, so
        // slot 1 has index 0 in both lists.
        for (int slot = 1; slot <= SlotButtons.Count; slot++)
        {
            var button = saves.slots.Add(panel.Body.AddBlankButton($"slot{slot}").Sized(0, 72).Justified(Align.Start).Spaced(20));
            button.AddLabel($"{slot}").Font(Theme.HeadingText, bold: true).Centered().Sized(40);
            saves.labels.Add(button.AddLabel().OneLine().Grown());
        }

        // The sharing screen is looked up at the press, so it need not exist yet while this panel
        // is built.
        panel.Header.AddButton("cloud.hub", () => Scene.Require<optinpanel>().Request(optinpanel.Hub), "cloud")
            .Quiet().Object.MoveToIndex(1);
        saves.slots.Changed += saves.LockEmptySlot;
        var actions = panel.Body.AddGrid(2).Padded(0, 12, 0, 0);
        saves.saveknop = actions.AddButton("saves.save", saves.save, "save").Primary();
        saves.loadknop = actions.AddButton("saves.load", saves.load, "folder-open").Primary();
        saves.uploadknop = actions.AddButton("saves.upload", saves.cloudupload, "cloud-upload");
        actions.AddButton("saves.download", saves.clouddownload, "cloud-download");
    }
}
