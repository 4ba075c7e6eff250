namespace Apsis.Bake;

/// <summary>Turns a sky that was painted in galactic longitude and latitude into the scene's axes.</summary>
public sealed class FromGalacticLayer : Layer
{
    public bool FromGalactic { get; init; }

    public override void Apply(Canvas canvas)
    {
        if (FromGalactic)
            canvas.Distort(Distortion.Moving(canvas.Grid, (x, y) => SkyFrames.GalacticMapOf(canvas.Grid.Direction(x, y))));
    }
}
