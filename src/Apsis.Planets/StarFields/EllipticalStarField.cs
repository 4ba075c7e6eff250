namespace Apsis.Planets;

/// <summary>A swarm of old stars, densest in the middle: a galaxy's bulge or halo.</summary>
public sealed class EllipticalStarField : StarField
{
    private static readonly Color Coolest = new(1, 0.72f, 0.5f), Hottest = new(1, 0.96f, 0.88f);

    /// <summary>Height over width.</summary>
    public float Flattening { get; set; } = 1;

    protected override (Vector3 Position, Color Color) Place(Random random)
    {
        Vector3 direction = new Vector3(Bell(random), Bell(random), Bell(random)).Normalized;
        float distance = MathF.Pow(random.NextSingle(), 1.8f);
        return (direction * distance * new Vector3(1, Flattening, 1), Color.Lerp(Coolest, Hottest, random.NextSingle()));
    }
}
