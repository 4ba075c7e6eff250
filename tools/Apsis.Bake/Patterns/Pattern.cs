namespace Apsis.Bake;

/// <summary>A number for every place on the globe. Every kind has the options below, applied in the order they are written.</summary>
public abstract class Pattern
{
    private readonly List<Func<Field, Canvas, Field>> options = [];

    public Pattern[] Plus { init => Combine(value, (a, b) => a + b); }
    public Pattern[] Times { init => Combine(value, (a, b) => a * b); }

    /// <summary>Makes outlines ragged: how far they stray in degrees, and the frequency of the noise that moves them.</summary>
    public float[] Ragged { init => options.Add((map, canvas) => Straying(canvas, value[0], value[1]).Apply(map)); }

    public Current Flow { init => options.Add((map, canvas) => value.On(canvas).Apply(map)); }

    /// <summary>Degrees.</summary>
    public float Blur { init => options.Add((map, _) => map.Blurred(value)); }

    /// <summary>The two values that become 0 and 1, with a smooth step between them.</summary>
    public float[] Step { init => options.Add((map, _) => map.Map(at => Curves.Step(value[0], value[1], at))); }

    /// <summary>What 0 and 1 become.</summary>
    public float[] To { init => options.Add((map, _) => map.Map(at => float.Lerp(value[0], value[1], at))); }

    /// <summary>The result may be shared, and must not be written to.</summary>
    public Field On(Canvas canvas) => options.Aggregate(Source(canvas), (field, option) => option(field, canvas));

    protected abstract Field Source(Canvas canvas);

    private void Combine(Pattern[] others, Func<float, float, float> combine) =>
        options.Add((field, canvas) => others.Aggregate(field, (result, other) => result.With(other.On(canvas), combine)));

    private static Distortion Straying(Canvas canvas, float degrees, float frequency)
    {
        var noise = new NoisePattern { Noise = frequency, Gain = 0.55f };
        Field alongX = noise.On(canvas), alongY = noise.On(canvas), alongZ = noise.On(canvas);
        var reach = degrees * Sphere.Degree / NoisePattern.Spread;
        return Distortion.Moving(canvas.Grid, (x, y) => Vector3.Normalize(
            canvas.Grid.Direction(x, y) + (new Vector3(alongX[x, y], alongY[x, y], alongZ[x, y]) - new Vector3(0.5f)) * reach));
    }
}
