namespace Apsis;

/// <summary>The sharing hub: the five slots beside the ways to the upload form and the browser.</summary>
public sealed class cloudsavepanel : CloudPanel
{
    public clouduploadpanel clouduploadpanel = null!;
    public clouddownloadpanel clouddownloadpanel = null!;

    /// <summary>Shares the scene, which the start menu has none of, and says what an upload shares.</summary>
    public Control uploadButton = null!, uploadNote = null!;

    public readonly SlotButtons slots = new();

    /// <summary>The slots' labels.</summary>
    public readonly List<Label> labels = [];

    public void checksaves()
    {
        foreach (var (index, label) in labels.Index())
            label.Text = gm.load2(SaveStore.SlotPath(index + 1), index + 1);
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
        uploadButton.On = uploadNote.On = !Scene.Require<savepanel>().LoadOnly;
        checksaves();
    }
}
