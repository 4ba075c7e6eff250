namespace Apsis.Planets;

/// <summary>Thousands of single stars around its object, laid out when first drawn. The same seed gives the same stars.</summary>
public abstract class StarField : Component
{
    public int Count { get; set; } = 4000;

    /// <summary>In the object's own units.</summary>
    public float Radius { get; set; } = 1;

    public float Brightness { get; set; } = 1;
    public int Seed { get; set; }

    /// <summary>Counts the changes of shape, so that a renderer knows when to ask for the stars again.</summary>
    public int Version { get; protected set; }

    public IEnumerable<FieldStar> Stars()
    {
        var random = new Random(Seed);
        for (int i = 0; i < Count; i++)
        {
            (Vector3 position, Color color) = Place(random);

            // Few stars are bright.
            yield return new FieldStar(position * Radius, color, 0.12f + MathF.Pow(random.NextSingle(), 9));
        }
    }

    /// <summary>A number about 0 with a spread of 1.</summary>
    protected static float Bell(Random random) => 2 * (random.NextSingle() + random.NextSingle() + random.NextSingle() - 1.5f);

    /// <summary>Draws one star, in a field of radius 1.</summary>
    protected abstract (Vector3 Position, Color Color) Place(Random random);
}
