namespace Apsis.Planets;

/// <summary>A square of one of the six faces of a cube blown up to a sphere; each level halves the squares.</summary>
public readonly record struct CubeCell(int Face, int Level, int Column, int Row)
{
    public const int Faces = 6;

    // Right, up and outward axes; right x up points outward on every face, so all faces wind alike.
    private static readonly (Double3 Right, Double3 Up, Double3 Out)[] Frames =
    [
        (new(0, 1, 0), new(0, 0, 1), new(1, 0, 0)), (new(0, 0, 1), new(0, 1, 0), new(-1, 0, 0)),
        (new(0, 0, 1), new(1, 0, 0), new(0, 1, 0)), (new(1, 0, 0), new(0, 0, 1), new(0, -1, 0)),
        (new(1, 0, 0), new(0, 1, 0), new(0, 0, 1)), (new(0, 1, 0), new(1, 0, 0), new(0, 0, -1)),
    ];

    /// <summary>The side of the square in radians.</summary>
    public double Angle => Math.PI / 2 / (1 << Level);

    /// <summary>One of the four quarters, 0 to 3.</summary>
    public CubeCell Quarter(int index) => new(Face, Level + 1, 2 * Column + (index & 1), 2 * Row + (index >> 1));

    /// <summary>The unit direction of a point of the square, given from 0 to 1 along each side.</summary>
    public Double3 Direction(double x, double y)
    {
        var (right, up, outward) = Frames[Face];
        return (outward + right * Spread(Column + x) + up * Spread(Row + y)).Normalized;
    }

    // Equal angles in place of equal lengths keep the squares of a level nearly the same size.
    private double Spread(double along) => Math.Tan(along * Angle - Math.PI / 4);
}
