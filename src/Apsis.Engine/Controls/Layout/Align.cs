namespace Apsis.Engine.Controls;

/// <summary>A position along one axis.</summary>
public enum Align
{
    Stretch,
    Start,
    Center,
    End,
}
