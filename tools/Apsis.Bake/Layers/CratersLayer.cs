namespace Apsis.Bake;

/// <summary>Impact craters, the largest first, down to the size of a texel.</summary>
public sealed class CratersLayer : MaskedLayer
{
    /// <summary>How many on the whole globe have a radius over one degree; four times as many are over half a degree.</summary>
    public float Craters { get; init; }

    /// <summary>Radius in degrees.</summary>
    public float Largest { get; init; } = 9;

    /// <summary>Craters at known places: longitude, latitude, radius and the reach of their rays, in degrees.</summary>
    public float[][] Known { get; init; } = [];

    public float Depth { get; init; } = 1;

    /// <summary>How much paler than the old ground the ejecta of a young crater are.</summary>
    public float Bright { get; init; } = 0.3f;

    protected override void Apply(Canvas canvas, Field mask)
    {
        canvas.Height = canvas.Height.Map(height => height);
        var ejecta = new Field(canvas.Width);
        var strikes = Strikes(canvas, mask);

        // Craters are placed one by one, for their random numbers come in the recipe's order, and dug on all cores.
        foreach (var wave in Waves.Of(strikes, canvas.Width))
        {
            Parallel.ForEach(wave, strike => strike.Hit(canvas, ejecta));
            canvas.Meter.Advance((double)wave.Count / strikes.Count);
        }
        canvas.Recolour((texel, colour) =>
            Vector3.Lerp(colour, Vector3.One, Bright * (1 - MathF.Exp(-1.3f * ejecta.Values[texel]))));
    }

    private List<Strike> Strikes(Canvas canvas, Field mask)
    {
        var strikes = new List<Strike>();
        var random = new Random(canvas.NextSeed());
        foreach (var known in Known)
        {
            var crater = new Crater(Sphere.Place(known[0], known[1]), known[2], random);
            strikes.Add(known.Length > 3 ? new(crater, Depth, known[3], 1) : new(crater, Depth));
        }
        for (var rank = 1 + (int)(Craters / (Largest * Largest)); RadiusOf(rank) > 1.3f * canvas.Grid.Texel; rank++)
        {
            var crater = new Crater(Sphere.Anywhere(random), RadiusOf(rank), random);
            var (chance, youth) = (random.NextSingle(), random.NextSingle());
            if (chance >= mask.Sample(crater.Centre))
                continue;
            var depth = Depth * (0.25f + 0.75f * youth * youth);
            strikes.Add(youth > 0.93f && crater.Radius < 2.5f
                ? new(crater, depth, crater.Radius * (youth > 0.995f ? 12 : 3.5f), chance * 0.5f + 0.3f)
                : new(crater, depth));
        }
        return strikes;
    }

    private float RadiusOf(int rank) => MathF.Sqrt(Craters / rank);
}
