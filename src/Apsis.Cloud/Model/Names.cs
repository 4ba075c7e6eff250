using System.Text;

namespace Apsis.Cloud;

/// <summary>The rules for names that end up in storage paths and file names.</summary>
public static class Names
{
    internal const int UserIdLength = 32;

    /// <summary>Keeps letters of any script, digits, spaces, hyphens and underscores; the rest become underscores.</summary>
    public static string SafeTitle(string typed)
    {
        var title = new StringBuilder(typed.Length);
        foreach (var rune in typed.EnumerateRunes())
            title.Append(Rune.IsLetterOrDigit(rune) || rune.Value is ' ' or '-' ? rune.ToString() : "_");
        return title.ToString();
    }

    public static bool IsTitle(string text) =>
        !string.IsNullOrWhiteSpace(text) && text.Length <= Limits.TitleLength && SafeTitle(text) == text;

    public static bool IsUserId(string text) => text.Length == UserIdLength && text.All(char.IsAsciiHexDigitLower);

    /// <summary>True when the name, joined to a folder, stays inside that folder on every system.</summary>
    public static bool IsPlainFileName(string name) =>
        name.Length > 0 && IsText(name, Limits.FileNameLength) && name.IndexOfAny(['/', '\\', ':', '\n']) < 0
        && name[^1] is not ('.' or ' ');

    /// <summary>True for well-formed text of bounded length with no control character but the line break.</summary>
    internal static bool IsText(string text, int maxLength) =>
        text.Length <= maxLength
        && text.EnumerateRunes().All(rune => rune != Rune.ReplacementChar && (!Rune.IsControl(rune) || rune.Value == '\n'));
}
