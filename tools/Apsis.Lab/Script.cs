/*
 * Turns each line of a script into a call of a method marked with CommandAttribute. Run cuts the
 * script into lines, Split cuts a line into words, and RunLine finds the command whose words begin
 * the line. Take and Read then convert the remaining words by parameter type. The session is
 * passed first, so a marked method must accept it as its first parameter. The first failure ends
 * the script.
 */
using System.Globalization;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Apsis.Lab;

/// <summary>Reads scripts: one command a line, names with blanks in double quotes, and # before a comment.</summary>
internal static partial class Script
{
    // Longest first, so that "expect log" is tried before "expect".
    private static readonly (string[] Words, MethodInfo Method)[] Commands =
    [
        .. MarkedMethods.With<CommandAttribute>()
            .Select(command => (Words: command.Mark.Words.Split(' '), command.Method))
            .OrderByDescending(command => command.Words.Length),
    ];

    /// <summary>
    /// Sorted by text, since the table itself is ordered by word count.
    /// </summary>
    public static IEnumerable<string> Synopses => Commands.Select(command => Synopsis(command.Words, command.Method)).Order();

    public static void Run(LabSession lab, string script)
    {
        foreach (var (index, line) in script.Split('\n').Index())
        {
            try
            {
                RunLine(lab, Split(line));
                // Checked after every line, so that a fault is reported with the line it surfaced
                // on.
                lab.ThrowOnFault();
            }
            catch (LabFailure failure)
            {
                throw new LabFailure($"line {index + 1}: {line.Trim()}: {failure.Message}");
            }
        }
    }

    /// <summary>
    /// The # test sees the quotes, so "#1" in quotes stays a name, while a bare #1 ends the line.
    /// </summary>
    private static string[] Split(string line) =>
        [.. Word().Matches(line).TakeWhile(word => !word.Value.StartsWith('#')).Select(word => word.Groups["word"].Value)];

    private static void RunLine(LabSession lab, string[] line)
    {
        if (line.Length == 0)
            return;

        // Whole words must match, case included; without a match the default tuple leaves method
        // null.
        var (words, method) = Commands.FirstOrDefault(command => line.AsSpan().StartsWith(command.Words));
        LabFailure.Unless(method != null, "unknown command; ./lab commands lists them");
        var given = new Queue<string>(line[words.Length..]);
        string usage = $"usage: {Synopsis(words, method)}";
        // The spread runs Take for each parameter in order, so the queue holds only surplus words
        // when it is counted next.
        object?[] arguments = [lab, .. method.GetParameters().Skip(1).Select(parameter => Take(given, parameter, usage))];
        LabFailure.Unless(given.Count == 0, usage);
        method.Call(arguments);
    }

    private static object? Take(Queue<string> given, ParameterInfo parameter, string usage)
    {
        // Takes all the words left, even none, so a required parameter after it would find
        // nothing.
        if (parameter.ParameterType == typeof(string[]))
            return Enumerable.Range(0, given.Count).Select(_ => given.Dequeue()).ToArray();
        if (!given.TryDequeue(out string? word))
            return parameter.IsOptional ? parameter.DefaultValue : throw new LabFailure(usage);

        try
        {
            // Nullable types are unwrapped because Convert.ChangeType cannot convert to them.
            return Read(word, Nullable.GetUnderlyingType(parameter.ParameterType) ?? parameter.ParameterType);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or ArgumentException)
        {
            throw new LabFailure($"'{word}' cannot be read; {usage}");
        }
    }

    private static object Read(string word, Type type) =>
        type.IsEnum ? Enum.Parse(type, word, ignoreCase: true)
        : type == typeof(WindowSize) ? WindowSize.Parse(word)
        : Convert.ChangeType(word, type, CultureInfo.InvariantCulture);

    private static string Synopsis(string[] words, MethodInfo method) =>
        string.Join(' ', words.Concat(method.GetParameters().Skip(1).Select(parameter =>
            string.Format(parameter.IsOptional ? "[{0}]" : "{0}", parameter.Name!.ToUpperInvariant()))));

    [GeneratedRegex("\"(?<word>[^\"]*)\"|(?<word>\\S+)")]
    private static partial Regex Word();
}
