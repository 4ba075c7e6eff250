using System.Globalization;
using Apsis.Cloud;

namespace Apsis;

/// <summary>One shared save in a list.</summary>
public sealed class SaveRow : Component
{
    public Button Button = null!;
    public Label Titletext = null!, Authortext = null!, Downloadstext = null!, Votestext = null!;
    public Label Addedtext = null!, Descriptiontext = null!;

    public SaveKey Save { get; private set; }

    public void Show(SharedSave save)
    {
        Save = save.Key;
        Titletext.Text = save.SaveTitle;
        Authortext.Text = save.UserName.ReplaceLineEndings(" ");
        Descriptiontext.Text = save.Description.ReplaceLineEndings(" ");
        Downloadstext.Text = save.Downloads.ToString(CultureInfo.InvariantCulture);
        Votestext.Text = save.Votes.ToString(CultureInfo.InvariantCulture);
        Addedtext.Text = save.Timestamp.UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
    }
}
