namespace Apsis.Planets;

/// <summary>A bowl (negative depth) or a mound, with its centre as a unit vector and its angular radius in radians.</summary>
public readonly record struct Crater(Double3 Centre, float Radius, float Depth)
{
    private readonly double rimCosine = Math.Cos(Math.Min(Radius, Math.PI));

    /// <summary>What the crater adds to the height of a point, given with its unit direction.</summary>
    public double HeightAt(Double3 point, Double3 direction)
    {
        double cosine = Double3.Dot(direction, Centre);
        if (Radius <= 0 || cosine < rimCosine)
            return 0;

        double t = Math.Min(Math.Acos(cosine < 1 ? cosine : 1) / Radius, 1);
        if (Depth < 0)
            return Math.Sqrt(1 - t * t) * Depth;

        double rubble = SimplexNoise.At(10 * (float)point.X, 10 * (float)point.Z);
        return ((1 - t * t) * (1 - t * t * t) + 0.1 * rubble) * Depth;
    }
}
