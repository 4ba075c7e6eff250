namespace Apsis.Bake;

/// <summary>Lightens where a pattern is above 0.5 and darkens where it is below.</summary>
public sealed class ShadeLayer : MaskedLayer
{
    public required Pattern Shade { get; init; }

    protected override void Apply(Canvas canvas, Field mask)
    {
        var values = Shade.On(canvas).Values;
        canvas.Recolour((texel, colour) => colour * (1 + (2 * values[texel] - 1) * mask.Values[texel]));
    }
}
