namespace Apsis;

/// <summary>The panel of the five save slots, which is also the way to the sharing screens.</summary>
public sealed class savepanel : Component
{
    public readonly SlotButtons slots = new();

    /// <summary>The slots' labels.</summary>
    public readonly List<Label> labels = [];

    public gamemanager gm = null!;
    public Button loadknop = null!;

    /// <summary>The time scale when the panel opened.</summary>
    public float ot;

    private bool followed;

    public void open()
    {
        checksaves();
        (gm.ui.On, Object.On) = (false, true);
        (followed, gm.va.Enabled) = (gm.va.Enabled, false);
        ot = Clock.Scale;
        gm.SetTimeScale(0);
    }

    /// <summary>
    /// Closes the panel. The follow camera comes back only if it was the view, since no two views may run at once.
    /// </summary>
    public void sluit()
    {
        (gm.ui.On, Object.On) = (true, false);
        gm.SetTimeScale(ot);
        gm.va.Enabled |= followed;
    }

    public void checksaves()
    {
        foreach (var (index, label) in labels.Index())
            label.Text = gm.load2(SaveStore.SlotPath(index + 1), index + 1);
        LockEmptySlot();
    }

    /// <summary>Loading starts by throwing the present scene away, which an empty slot is not worth.</summary>
    public void LockEmptySlot() => loadknop.Locked = labels[slots.Selected - 1].Text == gm.emptysave;

    public void save()
    {
        gm.SaveFile(SaveStore.SlotPath(slots.Selected));
        checksaves();
        sluit();
    }

    public void load()
    {
        gm.collisiontext.Text = Strings.Get("saves.loading");
        gm.LoadFile(SaveStore.SlotPath(slots.Selected));
        gm.SetTimeScale(gamemanager.SlowestTimeScale);
    }

    public void cloudupload() => EnterCloud(optinpanel.Upload);

    public void clouddownload() => EnterCloud(optinpanel.Download);

    private void EnterCloud(string kind)
    {
        if (optinpanel.HasAgreed)
            gm.ad();
        Scene.Require<optinpanel>().Request(kind);
    }
}
