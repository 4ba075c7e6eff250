namespace Apsis.Bake;

/// <summary>Shows the relief in the colours: crests and steep slopes are pale, hollows dark.</summary>
public sealed class EmbossLayer : MaskedLayer
{
    private const float HollowDegrees = 1.2f;

    public float Emboss { get; init; }

    /// <summary>Shading by a fixed light, for worlds that are drawn without a height map.</summary>
    public float Sidelight { get; init; }

    protected override void Apply(Canvas canvas, Field mask)
    {
        var height = canvas.Height;
        var around = height.Blurred(HollowDegrees);
        var light = Field.From(canvas.Width, (x, y) =>
        {
            var slope = height.SlopeAt(canvas.Grid, x, y);
            var shade = Emboss * (height[x, y] - around[x, y] + 0.15f * slope.Length()) + Sidelight * (slope.X - slope.Y);
            return 1 + shade / (1 + 2 * MathF.Abs(shade)) * mask[x, y];
        });
        canvas.Recolour((texel, colour) => colour * light.Values[texel]);
    }
}
