namespace Apsis.Lab;

/// <summary>
/// Makes a static method a script command of one or more words. Its first parameter is the <see cref="LabSession"/>;
/// the others are read from the line: texts, numbers, enums, dates and sizes, optional ones and a closing
/// <c>params string[]</c> included.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CommandAttribute(string words) : Attribute
{
    public string Words { get; } = words;
}
