namespace Apsis;

/// <summary>Writes a read-out each frame without making a new string until what it shows has changed.</summary>
/// <param name="withUnit">Whether the unit follows the number.</param>
public sealed class ReadingText(bool withUnit = true, string before = "", string after = "")
{
    private string text = "";

    public string Of(in Reading reading)
    {
        Span<char> number = stackalloc char[96], line = stackalloc char[256];
        if (!reading.Value.TryFormat(number, out int digits, reading.Format))
            return reading.ToString();

        line.TryWrite(
            $"{before}{number[..digits]}{(withUnit ? " " : "")}{(withUnit ? reading.Unit : "")}{after}", out int length);
        return line[..length].SequenceEqual(text) ? text : text = new string(line[..length]);
    }
}
