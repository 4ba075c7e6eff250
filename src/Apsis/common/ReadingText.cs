namespace Apsis;

/// <summary>Writes a read-out each frame without making a new string until what it shows has changed.</summary>
/// <param name="withUnit">Whether the unit follows the number.</param>
public sealed class ReadingText(bool withUnit = true, string before = "", string after = "")
{
    private string text = "";

    public string Of(in Reading reading)
    {
        Span<char> number = stackalloc char[Figure.MostLength], line = stackalloc char[256];
        int digits = Figure.Write(reading.Value, number);
        bool unit = withUnit && reading.Unit.Length > 0;
        line.TryWrite($"{before}{number[..digits]}{(unit ? " " : "")}{(unit ? reading.UnitAfter(number[..digits]) : "")}{after}", out int length);
        return line[..length].SequenceEqual(text) ? text : text = new string(line[..length]);
    }
}
