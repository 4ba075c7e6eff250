/*
 * Finds each texel's paint on the ramp, blends it with the colour beneath, and mixes the result in
 * by the mask.
 */
namespace Apsis.Bake;

/// <summary>Lays on one colour, or a ramp of colours chosen by a pattern.</summary>
public sealed class PaintLayer : MaskedLayer
{
    public enum Blending { Cover, Multiply, Add }

    public required string Paint { get; init; }
    public Pattern? By { get; init; }
    public Blending Blend { get; init; }

    protected override void Apply(Canvas canvas, Field mask)
    {
        var ramp = new Ramp(Paint);
        // Without By the mask also picks the place on the ramp, so Opacity can shift the colour
        // too.
        var values = (By?.On(canvas) ?? mask).Values;
        canvas.Recolour((texel, under) =>
        {
            var paint = ramp.At(values[texel]);
            var blended = Blend switch { Blending.Multiply => under * paint, Blending.Add => under + paint, _ => paint };
            return Vector3.Lerp(under, blended, mask.Values[texel]);
        });
    }
}
