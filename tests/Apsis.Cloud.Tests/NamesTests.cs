/*
 * Checks which characters the naming rules refuse in texts, titles and file names, and which
 * similar uses they allow. Two tables pair a text with the hexadecimal code of the character to be
 * blamed, and the first also serves the test of titles and pictures. Visible texts follow as the
 * counterpart, then device names and the repair of a title.
 */
namespace Apsis.Cloud.Tests;

/// <summary>The texts that others would be shown: author names, descriptions, titles and the names of pictures.</summary>
public class NamesTests
{
    public static TheoryData<string, string> Invisible => new()
    {
        { "\u3164", "3164" }, { "Ada\uFFA0", "FFA0" }, { "\u115F\u1160", "115F" }, { "a\u1160b", "1160" },
        { "\u2800", "2800" }, { "A\u034Fda", "034F" }, { "\uFE0F", "FE0F" }, { "Ada \uFE0E", "FE0E" },
        { "a\uFE0F\uFE0F", "FE0F" }, { "\U000E0100", "E0100" }, { "\uE000", "E000" }, { "\uFFFF", "FFFF" },
        { "\u0378", "0378" }, { "\U000F0000", "F0000" }, { "E\u200Bve", "200B" }, { "Eve\u202Egpj", "202E" },
    };

    /// <summary>Each blank is fine between words, but a name of nothing else is as good as none.</summary>
    public static TheoryData<string, string> OnlyBlanks => new()
    {
        { " ", "0020" }, { "\u3000\u3000", "3000" }, { "\u00A0", "00A0" }, { "\u2000\u200A \u2007", "2000" },
    };

    [Theory, MemberData(nameof(Invisible)), MemberData(nameof(OnlyBlanks))]
    public void AnInvisibleTextIsRefusedByTheCodeOfItsCharacter(string text, string code)
    {
        Assert.Equal($"holds an invisible or direction-changing character (U+{code})", Names.TextProblem(text, 40));
        // X4 pads to at least four digits, so a space gives 0020 while U+E0100 keeps its five.
        Assert.Equal(code, $"{Names.UnfitCharacter(text)!.Value.Value:X4}");
    }

    [Theory, MemberData(nameof(Invisible))]
    public void NoTitleOrPictureHoldsAnInvisibleCharacter(string text, string code)
    {
        // The added letter makes the text visible, so the refusal is due to the character itself.
        // OnlyBlanks is left out, as blanks beside a letter are fine.
        Assert.False(Names.IsTitle(text + "x"), code);
        Assert.False(Names.IsPlainFileName(text + ".jpg"), code);
    }

    [Theory]
    [InlineData("")]
    [InlineData("Ada Lovelace")]
    [InlineData("ن\u200Cو")]
    [InlineData("👩\u200D🚀 and 🏳\uFE0F\u200D🌈")]
    [InlineData("❤\uFE0F ✌\uFE0E")]
    [InlineData("한글 ㅎ")]
    [InlineData("葛\U000E0100")]
    [InlineData("Two lines\nof text")]
    [InlineData("\u00A0Ada\u3000Lovelace")]
    public void VisibleTextsStay(string text) => Assert.Null(Names.TextProblem(text, 40));

    [Theory]
    [InlineData("CONIN$", false)]
    [InlineData("conout$.jpg", false)]
    [InlineData("CONIN$1.jpg", true)]
    [InlineData("$CONOUT.jpg", true)]
    public void ConsolesAreDevicesToo(string name, bool plain) => Assert.Equal(plain, Names.IsPlainFileName(name));

    /// <summary>
    /// Each of the two invisible letters becomes an underscore, and the space between them stays.
    /// </summary>
    [Fact]
    public void ATitleKeepsNoInvisibleLetter() => Assert.Equal("Ada_ _", Names.SafeTitle("Ada\u3164 \uFFA0"));
}
