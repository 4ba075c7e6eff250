using System.Globalization;
using Apsis.Cloud;

namespace Apsis;

/// <summary>One shared save in a list.</summary>
public sealed class SaveRow : Component
{
    private static readonly string[] Scales = ["millions", "billions", "trillions", "quadrillions", "quintillions"];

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
        Downloadstext.Text = Count(save.Downloads);
        Votestext.Text = Count(save.Votes);
        Addedtext.Text = save.Timestamp.UtcDateTime.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A count as a person writes it, short enough for its column: whole below a million, and past that in millions,
    /// billions and so on, to three figures.
    /// </summary>
    public static string Count(long count)
    {
        double value = count;
        if (Math.Abs(value) < 1e6)
            return count.ToString("n0", CultureInfo.InvariantCulture);
        int scale = 0;
        for (value /= 1e6; scale < Scales.Length - 1 && Math.Abs(Math.Round(value, Decimals(value))) >= 1000; scale++)
            value /= 1000;
        string number = value.ToString(Decimals(value) == 1 ? "0.0" : "0", CultureInfo.InvariantCulture);
        return new LocalText($"cloud.count.{Scales[scale]}").Set("count", number).Text;
    }

    private static int Decimals(double value) => Math.Abs(value) < 100 ? 1 : 0;
}
