namespace Apsis.Bake;

/// <summary>Soft ovals at random places, most of them small.</summary>
public sealed class ScatterPattern : Pattern
{
    /// <summary>How many places are tried.</summary>
    public int Scatter { get; init; }

    /// <summary>The least and the greatest, in degrees.</summary>
    public required float[] Radii { get; init; }

    /// <summary>How many times wider than tall.</summary>
    public float Stretch { get; init; } = 1;

    /// <summary>The chance that a place is kept.</summary>
    public Pattern? Among { get; init; }

    protected override Field Source(Canvas canvas)
    {
        var field = new Field(canvas.Width);
        var chance = Among?.On(canvas);
        var random = new Random(canvas.NextSeed());
        for (var spot = 0; spot < Scatter; spot++)
        {
            var centre = Sphere.Anywhere(random);
            var radius = Radii[0] * MathF.Pow(Radii[1] / Radii[0], MathF.Pow(random.NextSingle(), 3));
            var strength = random.Between(0.4f, 1);
            if (random.NextSingle() < (chance?.Sample(centre) ?? 1))
                SpotsPattern.Stamp(canvas.Grid, field, centre, new(radius * Stretch, radius), strength, soft: 1);
        }
        return field;
    }
}
