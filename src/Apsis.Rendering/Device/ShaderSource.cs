/*
 * Turns an embedded shader into one text: Expand calls itself for each include line, so nested
 * includes come out in place, and a name without a resource throws at any depth.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Apsis.Rendering;

/// <summary>Reads the embedded shader files and resolves their includes.</summary>
internal static partial class ShaderSource
{
    public static IEnumerable<string> Names => typeof(ShaderSource).Assembly.GetManifestResourceNames();

    /// <summary>The text of a shader with everything it includes, each file taking effect once.</summary>
    public static string Expand(string name)
    {
        using Stream file = typeof(ShaderSource).Assembly.GetManifestResourceStream(name)
            ?? throw new GraphicsException($"There is no shader \"{name}\".");
        using var reader = new StreamReader(file);
        var text = new StringBuilder("#line 1\n");
        for (int number = 1; reader.ReadLine() is { } line; number++)
        {
            if (Include().Match(line) is { Success: true, Groups: [_, { Value: string included }] })
            {
                string guard = "INCLUDED_" + included.Replace('-', '_');
                text.Append($"#ifndef {guard}\n#define {guard}\n{Expand(included)}#endif\n#line {number + 1}\n");
            }
            else
            {
                text.Append(line).Append('\n');
            }
        }

        return text.ToString();
    }

    [GeneratedRegex("""^\s*#include\s+"(?:[\w/]+/)?([\w-]+)\.glsl" *$""")]
    private static partial Regex Include();
}
