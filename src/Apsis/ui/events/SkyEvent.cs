using System.Globalization;

namespace Apsis;

/// <summary>A comet or an eclipse to travel to. What it leaves out, its list supplies.</summary>
/// <param name="Date">Written day/month/year; without one, the caption begins with the date.</param>
/// <param name="Hours">After midnight UTC.</param>
public sealed record SkyEvent(string Caption, int Yaw, int Pitch, float Hours, string? Date, string? Target, float? Distance)
{
    public DateTime Start =>
        (Date != null ? Parse(Date, "dd/MM/yyyy") : Parse(Caption.Split(" - ")[0], "yyyy, MMMM d")).AddHours(Hours);

    private static DateTime Parse(string text, string pattern) =>
        DateTime.ParseExact(text, pattern, CultureInfo.InvariantCulture);
}
