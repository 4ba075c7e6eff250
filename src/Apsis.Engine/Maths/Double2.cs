namespace Apsis.Engine;

/// <summary>A pair of numbers in double precision.</summary>
public record struct Double2(double X, double Y)
{
    public double X = X;
    public double Y = Y;
}
