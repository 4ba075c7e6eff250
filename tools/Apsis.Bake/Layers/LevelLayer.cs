namespace Apsis.Bake;

/// <summary>Floods the ground to one height, as lava or ice does.</summary>
public sealed class LevelLayer : MaskedLayer
{
    public float Level { get; init; }

    protected override void Apply(Canvas canvas, Field mask) =>
        canvas.Height = canvas.Height.With(mask, (height, share) => float.Lerp(height, Level, share));
}
