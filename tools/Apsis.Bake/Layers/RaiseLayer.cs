/*
 * Scales the pattern by the mask and stores its sum with the height, unclamped, as a new field.
 */
namespace Apsis.Bake;

/// <summary>Adds a pattern to the height.</summary>
public sealed class RaiseLayer : MaskedLayer
{
    public required Pattern Raise { get; init; }

    protected override void Apply(Canvas canvas, Field mask) =>
        canvas.Height = canvas.Height.With(Raise.On(canvas).With(mask, (rise, share) => rise * share), (a, b) => a + b);
}
