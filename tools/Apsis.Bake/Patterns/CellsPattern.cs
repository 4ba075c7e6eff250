namespace Apsis.Bake;

/// <summary>Plates: 0 on the cracks between them, about 0.5 in their middles.</summary>
public sealed class CellsPattern : Pattern
{
    /// <summary>Plates to the radian.</summary>
    public float Cells { get; init; }

    protected override Field Source(Canvas canvas)
    {
        var seed = canvas.NextSeed();
        return canvas.Grid.Evaluate((x, y, z) => Noise.Cells(x * Cells, y * Cells, z * Cells, seed));
    }
}
