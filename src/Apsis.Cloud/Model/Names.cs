using System.Globalization;
using System.Text;

namespace Apsis.Cloud;

/// <summary>The rules for names that end up in storage paths and file names, and for the texts shown beside them.</summary>
public static class Names
{
    internal const int UserIdLength = 32;

    /// <summary>Characters that Windows refuses in a file name.</summary>
    private static readonly char[] NotInFileNames = ['/', '\\', ':', '*', '?', '"', '<', '>', '|'];

    /// <summary>Keeps letters of any script, digits, spaces, hyphens and underscores; the rest become underscores.</summary>
    public static string SafeTitle(string typed)
    {
        var title = new StringBuilder(typed.Length);
        foreach (var rune in typed.EnumerateRunes())
            title.Append(IsTitleCharacter(rune) ? rune.ToString() : "_");
        return title.ToString();
    }

    /// <summary>The characters of what was typed that a title cannot keep, each once, in the order typed.</summary>
    public static IEnumerable<string> NotInTitles(string typed) =>
        typed.EnumerateRunes().Where(rune => !IsTitleCharacter(rune)).Select(rune => rune.ToString()).Distinct();

    public static bool IsTitle(string text) =>
        !string.IsNullOrWhiteSpace(text) && text.Length <= Limits.TitleLength && SafeTitle(text) == text;

    public static bool IsUserId(string text) => text.Length == UserIdLength && text.All(char.IsAsciiHexDigitLower);

    /// <summary>
    /// True when the name, joined to a folder, stays inside that folder and can be written as a file on every system.
    /// </summary>
    public static bool IsPlainFileName(string name) =>
        name.Length > 0 && TextProblem(name, Limits.FileNameLength) == null && name.IndexOfAny(NotInFileNames) < 0
        && name.IndexOf('\n') < 0 && name[^1] is not ('.' or ' ') && !IsDeviceName(name);

    /// <summary>
    /// What makes a text unfit to be shown to others, or null: too long, broken, a control character other than the line
    /// break, or a character that is invisible or turns the direction of the text.
    /// </summary>
    public static string? TextProblem(string text, int maxLength)
    {
        if (text.Length > maxLength)
            return $"is longer than {maxLength} characters";
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune == Rune.ReplacementChar || (Rune.IsControl(rune) && rune.Value != '\n'))
                return "holds a control character or a broken one";
            if (IsHidden(rune))
                return $"holds an invisible or direction-changing character (U+{rune.Value:X4})";
        }
        return null;
    }

    private static bool IsTitleCharacter(Rune rune) => Rune.IsLetterOrDigit(rune) || rune.Value is ' ' or '-' or '_';

    /// <summary>
    /// Format characters (direction marks, overrides and isolates, zero-width spaces, the byte order mark and the like) and
    /// the line and paragraph separators. The two joiners stay: some scripts and emoji need them.
    /// </summary>
    private static bool IsHidden(Rune rune) => Rune.GetUnicodeCategory(rune) switch
    {
        UnicodeCategory.Format => rune.Value is not (0x200C or 0x200D),
        UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => true,
        _ => false,
    };

    /// <summary>Windows takes these names for devices, whatever extension follows.</summary>
    private static bool IsDeviceName(string name)
    {
        string stem = name.Split('.')[0].TrimEnd(' ').ToUpperInvariant();
        return stem is "CON" or "PRN" or "AUX" or "NUL"
            || (stem.Length == 4 && stem[..3] is "COM" or "LPT" && (char.IsAsciiDigit(stem[3]) || stem[3] is '¹' or '²' or '³'));
    }
}
