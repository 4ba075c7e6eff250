namespace Apsis.Bake;

/// <summary>Lays on a map from an art package, with its colour corrected.</summary>
public sealed class PhotoLayer : MaskedLayer
{
    public required string Photo { get; init; }

    /// <summary>Whether the map has longitude 0 at its edge instead of its middle.</summary>
    public bool HalfTurn { get; init; }

    /// <summary>The colour that the map should have on average.</summary>
    public string? Average { get; init; }

    public float Contrast { get; init; } = 1;

    /// <summary>How much of the map's variation in hue is kept.</summary>
    public float Hues { get; init; } = 1;

    protected override void Apply(Canvas canvas, Field mask)
    {
        var map = SourceMap.Read(canvas.Cookbook.Sources, Photo);
        var channels = new[] { Vector4.UnitX, Vector4.UnitY, Vector4.UnitZ }
            .Select(channel => Turned(map.Mixed(channel)).Resized(canvas.Width).Values).ToArray();
        var average = new Vector3(channels[0].Average(), channels[1].Average(), channels[2].Average());
        var wanted = Average is null ? average : Ramp.Parse(Average);
        canvas.Recolour((texel, under) =>
        {
            var colour = new Vector3(channels[0][texel], channels[1][texel], channels[2][texel]);
            var inOneHue = wanted * (Vector3.Sum(colour) / Vector3.Sum(average));
            var graded = Vector3.Lerp(inOneHue, wanted + colour - average, Hues);
            return Vector3.Lerp(under, Vector3.Lerp(wanted, graded, Contrast), mask.Values[texel]);
        });
    }

    private Field Turned(Field field) => HalfTurn ? Field.From(field.Width, (x, y) => field[x + field.Width / 2, y]) : field;
}
