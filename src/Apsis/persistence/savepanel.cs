namespace Apsis;

/// <summary>The panel of the five save slots, which is also the way to the sharing screens.</summary>
public sealed class savepanel : Component
{
    public readonly SlotButtons slots = new();

    /// <summary>The slots' labels.</summary>
    public readonly List<Label> labels = [];

    public gamemanager gm = null!;
    public Button loadknop = null!;

    /// <summary>The controls that keep the scene, which the start menu has none of.</summary>
    public Button saveknop = null!, uploadknop = null!;

    /// <summary>The time scale when the panel opened.</summary>
    public float ot;

    private bool followed;

    /// <summary>Opened from the start menu, where there is no scene to save or share.</summary>
    public bool LoadOnly { get; private set; }

    public void open() => Open(loadOnly: false);

    /// <summary>Opens the panel from the start menu, where there is no scene to keep: only loading is offered.</summary>
    public void OpenToLoad() => Open(loadOnly: true);

    private void Open(bool loadOnly)
    {
        LoadOnly = loadOnly;
        saveknop.On = uploadknop.On = !loadOnly;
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

    /// <summary>Loading starts by throwing the present scene away, which a slot with nothing to load is not worth.</summary>
    public void LockEmptySlot()
    {
        string label = labels[slots.Selected - 1].Text;
        loadknop.Locked = label == gm.emptysave || label == gm.unreadableslot(slots.Selected);
    }

    /// <summary>
    /// Saves into the selected slot. A slot whose file is there, even one that cannot be read, is replaced only once the player
    /// has agreed.
    /// </summary>
    public void save()
    {
        string label = labels[slots.Selected - 1].Text;
        if (!File.Exists(SaveStore.SlotPath(slots.Selected)))
        {
            SaveSelected();
            return;
        }

        string title = new LocalText("saves.replace.title").Set("slot", label).Text;
        gm.question.Ask(title, Strings.Get("saves.replace.text"), Strings.Get("saves.replace"), SaveSelected);
    }

    public void load() => gm.LeaveScene(LoadSelected);

    private void SaveSelected()
    {
        if (gm.SaveFile(SaveStore.SlotPath(slots.Selected)))
            gm.KeepSceneAsIs();
        checksaves();
        sluit();
    }

    private void LoadSelected()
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
