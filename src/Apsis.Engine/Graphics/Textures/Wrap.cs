namespace Apsis.Engine;

/// <summary>What a texture gives outside 0..1.</summary>
public enum Wrap
{
    /// <summary>Repeats across, clamps at top and bottom: a map of a globe.</summary>
    Globe,

    Repeat,
    Clamp,
}
