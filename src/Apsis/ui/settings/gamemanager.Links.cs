namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>The settings that hold the addresses of the menu's links.</summary>
    public const string ReviewPage = "reviewPage", TutorialVideo = "tutorialVideo";

    public const string PrivacyPolicy = "privacyPolicy", TermsOfUse = "termsOfUse", Credits = "credits";

    /// <summary>The panel in which a shipped document is read.</summary>
    public Panel documentPanel = null!;

    public void rateapp() => OpenLink(ReviewPage);

    public void tutvid1() => OpenLink(TutorialVideo + 1);

    public void tutvid2() => OpenLink(TutorialVideo + 2);

    public void tutvid3() => OpenLink(TutorialVideo + 3);

    public void openprivacypolicy() => OpenLink(PrivacyPolicy);

    public void opentermsofuse() => OpenLink(TermsOfUse);

    public void opencredits() => OpenLink(Credits);

    /// <summary>An address is either a web address, for the browser, or the name of a file in data/documents.</summary>
    private void OpenLink(string setting)
    {
        string address = Config.Text(setting), document = Path.Combine(Folders.Data, "documents", Path.GetFileName(address));
        if (address.Contains("://"))
            Host.Current.OpenLink(address);
        else if (File.Exists(document))
            ShowDocument($"menu.{setting}", File.ReadAllText(document));
        else
            Log.Warning($"The setting {setting} names neither a web address nor a document.");
    }

    /// <summary>Blank lines part the paragraphs, and a paragraph that begins with # is a heading.</summary>
    private void ShowDocument(string title, string text)
    {
        var page = documentPanel.Body;
        foreach (var old in page.Object.Children.ToArray())
            old.Destroy();
        foreach (string paragraph in text.ReplaceLineEndings("\n").Trim().Split("\n\n"))
        {
            if (paragraph.StartsWith('#'))
                page.AddSection(paragraph.TrimStart('#', ' ')).Font(Theme.BodyText, bold: true);
            else
                page.AddLabel(paragraph.Replace('\n', ' ')).Named("Paragraph").Font(Theme.SmallText);
        }

        documentPanel.Title.Text = Strings.Get(title);
        documentPanel.On = true;
    }
}
