namespace Apsis.Bake;

/// <summary>Soft ovals at known places, summed; each is at half its strength on its outline.</summary>
public sealed class SpotsPattern : Pattern
{
    /// <summary>Longitude, latitude and radius in degrees; then optionally the north-south radius and the strength.</summary>
    public float[][] Spots { get; init; } = [];

    /// <summary>The share of the radius over which the edge fades, either side of the outline.</summary>
    public float Soft { get; init; } = 1;

    public static void Stamp(Grid grid, Field field, Vector3 centre, Vector2 radii, float strength, float soft) =>
        grid.Around(centre, MathF.Max(radii.X, radii.Y) * (1 + soft), (texel, offset) =>
            field.Values[texel] += strength * Curves.Step(1 + soft, 1 - soft, (offset / radii).Length()));

    protected override Field Source(Canvas canvas)
    {
        var field = new Field(canvas.Width);
        foreach (var spot in Spots)
        {
            var radii = new Vector2(spot[2], spot.Length > 3 ? spot[3] : spot[2]);
            Stamp(canvas.Grid, field, Sphere.Place(spot[0], spot[1]), radii, spot.Length > 4 ? spot[4] : 1, Soft);
        }
        return field;
    }
}
