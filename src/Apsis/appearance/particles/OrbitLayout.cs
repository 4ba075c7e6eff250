namespace Apsis;

/// <summary>The form of a particle ring or an asteroid belt.</summary>
/// <param name="Shape">An index into <see cref="Shapes"/>.</param>
/// <param name="Inner">Scene units. A donut's tube reaches as far beyond <paramref name="Outer"/> as this lies within it.</param>
/// <param name="Inclination">Degrees about x.</param>
public readonly record struct OrbitLayout(int Shape, float Inner, float Outer, float Inclination, int Count)
{
    /// <summary>A shared save could otherwise ask for more than fits in memory.</summary>
    public const int MostParticles = 100_000;

    public static ReadOnlySpan<ShapeKind> Shapes => [ShapeKind.Circle, ShapeKind.Donut, ShapeKind.Sphere];
}
