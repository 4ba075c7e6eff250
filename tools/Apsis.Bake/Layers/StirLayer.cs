namespace Apsis.Bake;

/// <summary>Lets a wind carry the colours, which draws belts out into festoons and eddies.</summary>
public sealed class StirLayer : Layer
{
    public required Pattern Stir { get; init; }
    public float Degrees { get; init; }

    public override void Apply(Canvas canvas) => canvas.Distort(new Current(Stir, Degrees).On(canvas));
}
