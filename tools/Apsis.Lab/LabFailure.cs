namespace Apsis.Lab;

/// <summary>A script line, an expectation or the game itself failed; the message says how.</summary>
public sealed class LabFailure(string message) : Exception(message)
{
    public static void Unless([System.Diagnostics.CodeAnalysis.DoesNotReturnIf(false)] bool condition, string message)
    {
        if (!condition)
            throw new LabFailure(message);
    }
}
