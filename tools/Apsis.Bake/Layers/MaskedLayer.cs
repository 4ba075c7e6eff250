namespace Apsis.Bake;

/// <summary>A layer that can be held to a part of the globe.</summary>
public abstract class MaskedLayer : Layer
{
    public Pattern? Where { get; init; }
    public float Opacity { get; init; } = 1;

    public sealed override void Apply(Canvas canvas) =>
        Apply(canvas, (Where ?? new ConstantPattern(1)).On(canvas).Map(value => float.ClampNative(value, 0, 1) * Opacity));

    protected abstract void Apply(Canvas canvas, Field mask);
}
