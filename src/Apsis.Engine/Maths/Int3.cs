/*
 * Groups three ints into a mutable value, compared component by component.
 */
namespace Apsis.Engine;

/// <summary>Three whole numbers.</summary>
public record struct Int3(int X, int Y, int Z)
{
    public int X = X;
    public int Y = Y;
    public int Z = Z;
}
