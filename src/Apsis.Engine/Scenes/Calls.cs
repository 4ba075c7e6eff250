namespace Apsis.Engine;

/// <summary>The life-cycle calls of a component.</summary>
[Flags]
internal enum Calls
{
    None = 0,
    SwitchedOn = 1,
    Start = 2,
    Step = 4,
    Frame = 8,
    AfterFrame = 16,
    SwitchedOff = 32,
    Destroyed = 64,
}
