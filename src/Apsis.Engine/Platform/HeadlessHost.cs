namespace Apsis.Engine;

/// <summary>A host without a desktop, for scripts and tests: it records what was asked and answers as it was told to.</summary>
public sealed class HeadlessHost(string dataFolder) : Host
{
    public override string DataFolder => dataFolder;

    public override string Clipboard { get; set; } = "";

    public List<string> OpenedLinks { get; } = [];

    /// <summary>What the picture picker answers; null cancels it.</summary>
    public string? ImageToPick { get; set; }

    public bool QuitAsked { get; private set; }

    public override void OpenLink(string address) => OpenedLinks.Add(address);

    public override void PickImage(Action<string?> chosen) => MainThread.Post(() => chosen(ImageToPick));

    public override void Quit() => QuitAsked = true;
}
