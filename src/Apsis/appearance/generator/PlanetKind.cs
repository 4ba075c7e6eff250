namespace Apsis;

/// <summary>The values of <see cref="CelestialBody.customtype"/>.</summary>
public static class PlanetKind
{
    public const int None = 0, Rocky = 1, Asteroid = 2, GasGiant = 3;
}
