namespace Apsis.Bake;

/// <summary>Carries out the layers of another recipe.</summary>
public sealed class UseLayer : Layer
{
    public required string Use { get; init; }

    public override void Apply(Canvas canvas) => canvas.Cookbook[Use].ApplyTo(canvas);
}
