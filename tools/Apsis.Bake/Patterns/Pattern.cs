/*
 * Turns a pattern into a field by taking Source and passing it through each entry of Options in
 * turn. The order matters: "to" [0, 2] and then "plus" [1] makes 2v + 1, the reverse 2v + 2.
 * Patterns inside options are evaluated on the same canvas, and an unknown key or a list of the
 * wrong length throws.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Apsis.Bake;

/// <summary>A number for every place on the globe.</summary>
public abstract class Pattern
{
    /// <summary>The keys that every kind has; they apply in the order they are written (see docs/art.md).</summary>
    [JsonExtensionData]
    public IDictionary<string, JsonElement> Options { get; set; } = new OrderedDictionary<string, JsonElement>();

    /// <summary>The result may be shared, and must not be written to.</summary>
    public Field On(Canvas canvas) => Options.Aggregate(Source(canvas), (field, option) => option.Key switch
    {
        "plus" => Read<Pattern[]>(option.Value).Aggregate(field, (sum, term) => sum.With(term.On(canvas), (a, b) => a + b)),
        "times" => Read<Pattern[]>(option.Value).Aggregate(field, (all, factor) => all.With(factor.On(canvas), (a, b) => a * b)),
        "ragged" when Read<float[]>(option.Value) is [var degrees, var frequency] =>
            Straying(canvas, degrees, frequency).Apply(field),
        "flow" => Read<Current>(option.Value).On(canvas).Apply(field),
        "blur" => field.Blurred(option.Value.GetSingle()),
        "step" when Read<float[]>(option.Value) is [var from, var to] => field.Map(value => Curves.Step(from, to, value)),
        "to" when Read<float[]>(option.Value) is [var low, var high] => field.Map(value => float.Lerp(low, high, value)),
        _ => throw new BakeException($"\"{option.Key}\": {option.Value} is no option of a pattern."),
    });

    /// <summary>
    /// An implementation may hand out a field that others hold, as OfPattern does.
    /// </summary>
    protected abstract Field Source(Canvas canvas);

    private static T Read<T>(JsonElement value) => value.Deserialize<T>(Cookbook.Json)!;

    private static Distortion Straying(Canvas canvas, float degrees, float frequency)
    {
        var noise = new NoisePattern { Noise = frequency, Gain = 0.55f };
        // Each call takes a seed of its own from the canvas, so one pattern yields a separate
        // field for each axis.
        Field alongX = noise.On(canvas), alongY = noise.On(canvas), alongZ = noise.On(canvas);
        // Noise one Spread from its mean, such as 0.65, then shifts an axis by the given degrees.
        var reach = degrees * Sphere.Degree / NoisePattern.Spread;
        // Taking off the mean of 0.5 keeps the whole map from drifting one way; normalizing
        // returns the moved point to the sphere.
        return Distortion.Moving(canvas.Grid, (x, y) => Vector3.Normalize(
            canvas.Grid.Direction(x, y) + (new Vector3(alongX[x, y], alongY[x, y], alongZ[x, y]) - new Vector3(0.5f)) * reach));
    }
}
