namespace Apsis.Bake;

/// <summary>Wind that follows the contours of a pattern: it circles its hills and runs along its stripes.</summary>
/// <param name="Along">The stream function.</param>
/// <param name="Degrees">How far things are carried on average.</param>
public sealed record Current(Pattern Along, float Degrees)
{
    public Distortion On(Canvas canvas) => Distortion.Flowing(canvas.Grid, Along.On(canvas), Degrees);
}
