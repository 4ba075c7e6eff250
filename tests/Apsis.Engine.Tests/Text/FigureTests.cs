/*
 * Checks how Figure turns numbers into text for people to read: how many digits are kept, when a
 * power of ten takes over, and which separators are used. Most cases sit at the borders between
 * these forms.
 */
using System.Globalization;

namespace Apsis.Engine.Tests.Text;

public sealed class FigureTests
{
    /// <summary>
    /// Rounding comes before the choice of form: 0.00099996 becomes 0.001 and stays plain, while
    /// 999,960 becomes a million and gets a power of ten. From 1,000 on, four digits are kept
    /// instead of three.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(1, "1")]
    [InlineData(44.72136, "44.7")]
    [InlineData(0.52672212, "0.527")]
    [InlineData(0.0012345, "0.00123")]
    [InlineData(6.72e-6, "6.72 × 10⁻⁶")]
    [InlineData(0.00099996, "0.001")]
    [InlineData(0.00099, "9.9 × 10⁻⁴")]
    [InlineData(999.6, "1,000")]
    [InlineData(5509.2, "5,509")]
    [InlineData(10_000, "10,000")]
    [InlineData(149_598.7, "149,600")]
    [InlineData(999_960, "1 × 10⁶")]
    [InlineData(1.97e14, "1.97 × 10¹⁴")]
    [InlineData(6.2e17, "6.2 × 10¹⁷")]
    [InlineData(9.996e20, "1 × 10²¹")]
    [InlineData(-1707.2, "-1,707")]
    [InlineData(-0.25, "-0.25")]
    public void AFigureHasThreeOrFourSignificantDigitsAndAScientistsPowerOfTen(double value, string text) =>
        Assert.Equal(text, Figure.Of(value, CultureInfo.InvariantCulture));

    [Fact]
    public void TheSeparatorsAreTheCulturesOwn()
    {
        var german = CultureInfo.GetCultureInfo("de-DE");
        // 12,345 lies halfway between two figures of four digits and is rounded up.
        Assert.Equal(("12.350", "0,527", "6,2 × 10¹⁷"), (Figure.Of(12_345, german), Figure.Of(0.5267, german), Figure.Of(6.2e17, german)));
    }

    [Fact]
    public void EveryFigureFitsTheRoomThatIsGivenForIt()
    {
        Span<char> room = stackalloc char[Figure.MostLength];
        // The longest are tiny negative numbers: -9.99 × 10⁻³⁰⁰ takes 14 characters.
        foreach (double value in new[] { -double.MaxValue, -double.Epsilon, double.NaN, double.NegativeInfinity, -9.99e-300, 123_456_789_012 })
            Assert.InRange(Figure.Write(value, room, CultureInfo.InvariantCulture), 1, Figure.MostLength);
    }
}
