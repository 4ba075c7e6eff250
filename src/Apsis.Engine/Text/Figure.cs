using System.Globalization;

namespace Apsis.Engine;

/// <summary>
/// The one way a figure is written for a reader: three significant figures below a thousand, whole numbers with their
/// thousands grouped up to a million, and beyond either end a power of ten as a scientist writes it (6.2 × 10¹⁷).
/// Trailing zeros are dropped. Separators follow the given culture, by default the device's, as typed entries do.
/// </summary>
public static class Figure
{
    /// <summary>From here on, and below <see cref="SmallestPlain"/>, a figure is written as a power of ten.</summary>
    public const double LargestPlain = 1e6, SmallestPlain = 1e-3;

    /// <summary>Room enough for any figure this writes.</summary>
    public const int MostLength = 32;

    private const string Superscripts = "⁰¹²³⁴⁵⁶⁷⁸⁹";
    private const char SuperscriptMinus = '⁻';
    private const string Times = " × 10";

    /// <summary>Three significant figures take from none to five decimals between a thousand and a thousandth.</summary>
    private static readonly string[] DecimalFormats = ["N0", "N1", "N2", "N3", "N4", "N5"];

    public static string Of(double value, IFormatProvider? culture = null)
    {
        Span<char> text = stackalloc char[MostLength];
        return new string(text[..Write(value, text, culture)]);
    }

    /// <summary>Writes the figure into a span of at least <see cref="MostLength"/> characters; returns its length.</summary>
    public static int Write(double value, Span<char> into, IFormatProvider? culture = null)
    {
        var numbers = NumberFormatInfo.GetInstance(culture ?? CultureInfo.CurrentCulture);
        if (!double.IsFinite(value) || value == 0)
            return value.TryFormat(into, out int written, "G", numbers) ? written : 0;

        // Rounding can carry a figure into the next decade (999.6 to 1,000), never back.
        int exponent = Decade(value);
        double rounded = RoundTo(value, exponent >= 3 ? exponent - 3 : exponent - 2);
        if (!double.IsFinite(rounded))
            rounded = value;
        exponent = Decade(rounded);
        return Math.Abs(rounded) >= LargestPlain || Math.Abs(rounded) < SmallestPlain
            ? WritePower(rounded, into, numbers)
            : WritePlain(rounded, exponent, into, numbers);
    }

    private static int WritePlain(double value, int exponent, Span<char> into, NumberFormatInfo numbers)
    {
        int decimals = Math.Max(0, 2 - exponent);
        value.TryFormat(into, out int length, DecimalFormats[decimals], numbers);
        return decimals == 0 ? length : TrimZeros(into, length, numbers.NumberDecimalSeparator);
    }

    private static int WritePower(double value, Span<char> into, NumberFormatInfo numbers)
    {
        int exponent = Decade(value);
        double mantissa = Math.Round(Shift(value, -exponent), 2, MidpointRounding.AwayFromZero);
        if (Math.Abs(mantissa) >= 10)
            (mantissa, exponent) = (mantissa / 10, exponent + 1);

        mantissa.TryFormat(into, out int length, "0.##", numbers);
        Times.CopyTo(into[length..]);
        length += Times.Length;
        if (exponent < 0)
            into[length++] = SuperscriptMinus;
        foreach (char digit in Math.Abs(exponent).ToString(CultureInfo.InvariantCulture))
            into[length++] = Superscripts[digit - '0'];
        return length;
    }

    /// <summary>The power of ten of the leading digit.</summary>
    private static int Decade(double value) => (int)Math.Floor(Math.Log10(Math.Abs(value)));

    private static double RoundTo(double value, int power) => Shift(Math.Round(Shift(value, -power), MidpointRounding.AwayFromZero), power);

    /// <summary>The value times ten to a power, in two steps where one power alone would leave the doubles' range.</summary>
    private static double Shift(double value, int power) =>
        Math.Abs(power) > 300 ? value * Math.Pow(10, Math.Sign(power) * 300) * Math.Pow(10, power - Math.Sign(power) * 300)
            : power >= 0 ? value * Math.Pow(10, power) : value / Math.Pow(10, -power);

    private static int TrimZeros(Span<char> text, int length, string separator)
    {
        while (text[length - 1] == '0')
            length--;
        if (text[..length].EndsWith(separator))
            length -= separator.Length;
        return length;
    }
}
