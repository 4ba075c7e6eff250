namespace Apsis.Planets;

/// <summary>Curtains of light that wind round the poles of a planet of radius 0.5.</summary>
public sealed class Aurora : Renderer
{
    /// <summary>More curtains than this would only add up to a blur.</summary>
    public const int MostPaths = 100;

    private const int Segments = 56;

    private static readonly Dictionary<int, Mesh> Known = [];

    /// <summary>The number of curtains, which go to the north and south in turn.</summary>
    public int PathCount { get; set; } = 8;

    /// <summary>
    /// Strips on the unit sphere, for the shader to raise: u runs along a curtain, v up it, and red tells them apart.
    /// </summary>
    public Mesh Curtains
    {
        get
        {
            int count = Math.Clamp(PathCount, 0, MostPaths);
            return Known.TryGetValue(count, out var mesh) ? mesh : Known[count] = Hang(count);
        }
    }

    public override Ball Reach => Ball.Around(Object.ToWorld, Vector3.Zero, 0.6);

    protected override string DefaultMaterial => "aurora";

    private static Mesh Hang(int count)
    {
        var builder = new MeshBuilder();
        for (int path = 0; path < count; path++)
        {
            builder.Color = new Color(Lattice.Value(path, 0, 2), 0, 0);
            builder.Sheet(Segments, 1, (along, _) => (PointOf(path, along), PointOf(path, along + 0.01f) - PointOf(path, along)));
        }

        return builder.Build("aurora");
    }

    private static Vector3 PointOf(int path, float along)
    {
        // Golden-ratio steps spread any number of curtains evenly round the oval.
        double longitude = Math.Tau * (path / 2 * 0.618 + along * (0.3 + 0.2 * Lattice.Value(path, 1, 2)));
        double folds = 0.035 * SimplexNoise.At(along * 2.5f, path * 7.3f) + 0.012 * SimplexNoise.At(along * 9, path * 3.1f + 50);

        // The more curtains there are, the further they come down from the poles, as they do in a great storm.
        double latitude = 1.13 - 0.07 * Math.Sqrt(Math.Max(path - 8, 0)) + 0.1 * Lattice.Value(path, 2, 2) + folds;
        return (Vector3)SphereMap.FromAngles(path % 2 == 0 ? latitude : -latitude, longitude);
    }
}
