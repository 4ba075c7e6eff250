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
    /// break, a character that is invisible or turns the direction of the text, or nothing but blanks.
    /// </summary>
    public static string? TextProblem(string text, int maxLength)
    {
        if (text.Length > maxLength)
            return $"is longer than {maxLength} characters";
        if (UnfitCharacter(text) is not { } rune)
            return null;
        return IsBroken(rune)
            ? "holds a control character or a broken one"
            : $"holds an invisible or direction-changing character (U+{rune.Value:X4})";
    }

    /// <summary>
    /// The first character that keeps a text from being shown to others, or null. In a text of nothing but blanks that is
    /// the first blank.
    /// </summary>
    public static Rune? UnfitCharacter(string text)
    {
        Rune? before = null;
        foreach (var rune in text.EnumerateRunes())
        {
            if (IsBroken(rune) || IsHidden(rune, before))
                return rune;
            before = rune;
        }
        return text.Length > 0 && string.IsNullOrWhiteSpace(text) ? Rune.GetRuneAt(text, 0) : null;
    }

    /// <summary>
    /// True for a character that cannot be seen on its own: a blank, a control, a joiner, a filler letter, a zero-width space
    /// and the like.
    /// </summary>
    public static bool IsInvisible(Rune rune) => Rune.IsWhiteSpace(rune) || IsBroken(rune) || IsHidden(rune, null)
        || Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format;

    private static bool IsTitleCharacter(Rune rune) =>
        (Rune.IsLetterOrDigit(rune) && !IsHidden(rune, null)) || rune.Value is ' ' or '-' or '_';

    private static bool IsBroken(Rune rune) => rune == Rune.ReplacementChar || (Rune.IsControl(rune) && rune.Value != '\n');

    /// <summary>
    /// Format characters (direction marks, overrides and isolates, zero-width spaces, the byte order mark and the like), the
    /// line and paragraph separators, private and unassigned code points, the letters and signs that only fill a place, and
    /// a variation selector that has no visible character to vary. The two joiners stay: some scripts and emoji need them.
    /// </summary>
    private static bool IsHidden(Rune rune, Rune? before) => Rune.GetUnicodeCategory(rune) switch
    {
        UnicodeCategory.Format => rune.Value is not (0x200C or 0x200D),
        UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => true,
        UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned => true,
        _ when IsVariationSelector(rune) => before is not { } varied || Rune.IsWhiteSpace(varied) || IsVariationSelector(varied),
        _ => rune.Value is 0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800 or 0x034F,
    };

    private static bool IsVariationSelector(Rune rune) => rune.Value is (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0100 and <= 0xE01EF);

    /// <summary>Windows takes these names for devices, whatever extension follows.</summary>
    private static bool IsDeviceName(string name)
    {
        string stem = name.Split('.')[0].TrimEnd(' ').ToUpperInvariant();
        return stem is "CON" or "PRN" or "AUX" or "NUL" or "CONIN$" or "CONOUT$"
            || (stem.Length == 4 && stem[..3] is "COM" or "LPT" && (char.IsAsciiDigit(stem[3]) || stem[3] is '¹' or '²' or '³'));
    }
}
