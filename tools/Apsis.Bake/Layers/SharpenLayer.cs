namespace Apsis.Bake;

/// <summary>Strengthens the finest detail of the colours, which filtering on the way to the screen softens again.</summary>
public sealed class SharpenLayer : Layer
{
    public float Sharpen { get; init; }

    public override void Apply(Canvas canvas)
    {
        var soft = Array.ConvertAll(canvas.Colour, channel => channel.Blurred(channel.DegreesPerTexel).Values);
        canvas.Recolour((texel, colour) =>
            colour + Sharpen * (colour - new Vector3(soft[0][texel], soft[1][texel], soft[2][texel])));
    }
}
