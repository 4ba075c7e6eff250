namespace Apsis.Planets;

/// <summary>A channel of a picture, in the order of its bytes.</summary>
public enum ColorChannel
{
    Red,
    Green,
    Blue,
    Alpha,
}
