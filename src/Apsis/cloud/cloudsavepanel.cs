namespace Apsis;

/// <summary>The sharing hub: the five slots beside the ways to the upload form and the browser.</summary>
public sealed class cloudsavepanel : CloudPanel
{
    public clouduploadpanel clouduploadpanel = null!;
    public clouddownloadpanel clouddownloadpanel = null!;

    /// <summary>The buttons of slots 1 to 5.</summary>
    public Button[] slots = [];

    /// <summary>The highlighted slot.</summary>
    public int selected = 1;

    /// <summary>Replaces the slot panel, once the user has agreed to sharing.</summary>
    public void open()
    {
        if (!optinpanel.HasAgreed)
        {
            Scene.Require<optinpanel>().Object.On = true;
            return;
        }

        // PENDING(lead.savepanel): Scene.Require<savepanel>().Object.On = false;
        Object.On = true;
    }

    public void checksaves()
    {
        // PENDING(lead.load2): for (int slot = 1; slot <= slots.Length; slot++) slots[slot - 1].Label!.Text = gm.load2(SaveStore.SlotPath(slot), slot);
    }

    /// <summary>Highlights a slot.</summary>
    public void klik(int slot)
    {
        selected = slot;
        for (int i = 0; i < slots.Length; i++)
            slots[i].Tint = i + 1 == slot ? Theme.Orange : Color.White;
    }

    /// <summary>Opens the form for a new upload: a replacement chosen on an earlier visit no longer counts.</summary>
    public void upload()
    {
        clouduploadpanel.todelete = null;
        GoTo(clouduploadpanel.Object);
    }

    public void download() => GoTo(clouddownloadpanel.Object);

    public void sluit() => BackToSlots();

    protected override void OnSwitchedOn()
    {
        base.OnSwitchedOn();
        checksaves();
        klik(selected);
    }
}
