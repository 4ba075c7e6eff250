/*
 * Pins the wording of SaveRow.Count: grouped digits below a million, then a rounded figure with a
 * scale word, moving to the next word when rounding would reach 1000, as 999,999,999 does.
 */
namespace Apsis.Tests;

public sealed class CountTests
{
    [Theory]
    [InlineData(0, "0")]
    [InlineData(999_999, "999,999")]
    [InlineData(-12_345, "-12,345")]
    [InlineData(1_000_000, "1.0 million")]
    [InlineData(250_400_000, "250 million")]
    [InlineData(999_999_999, "1.0 billion")]
    [InlineData(3_000_000_000, "3.0 billion")]
    [InlineData(-3_000_000_000, "-3.0 billion")]
    [InlineData(long.MaxValue, "9.2 quintillion")]
    [InlineData(long.MinValue, "-9.2 quintillion")]
    public void ACountIsShownAsAPersonWritesIt(long count, string shown) => Assert.Equal(shown, SaveRow.Count(count));
}
