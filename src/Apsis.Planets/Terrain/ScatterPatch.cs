namespace Apsis.Planets;

/// <summary>
/// The stones on one square of terrain, always the same ones. Where the land is green the shader grows them into trees.
/// </summary>
public sealed class ScatterPatch
{
    private const int MostStones = 44, Sides = 5;

    /// <summary>The radius of the largest stone, in sides of the square.</summary>
    private const float Largest = 0.034f;

    /// <summary>
    /// The height and width of each ring of corners. The last lies underground, since the mesh strays from the true ground.
    /// </summary>
    private static readonly (float Height, float Width)[] Rings = [(0.62f, 0.72f), (-0.5f, 1.15f)];

    private readonly int seed;
    private int drawn;

    public ScatterPatch(CubeCell cell, TerrainShape shape)
    {
        Cell = cell;
        seed = cell.Row * 64 + cell.Face * 11 + cell.Level;
        var middle = cell.Direction(0.5, 0.5);
        Centre = middle * shape.GroundAt(middle, out _);
        float side = (float)(cell.Angle * TerrainShape.BaseRadius);
        var builder = new MeshBuilder();

        // Some squares are nearly bare, and on the others the stones lie round one spot.
        var heap = new Vector2(Next(), Next());
        for (int left = (int)(MostStones * (0.2f + 0.8f * Next())); left > 0; left--)
        {
            var place = Vector2.Lerp(new Vector2(Next(), Next()), heap, left % 2 * 0.65f);
            var up = cell.Direction(place.X, place.Y);
            double ground = shape.GroundAt(up, out _);
            if (ground <= shape.SeaRadius)
                continue;

            var foot = (Vector3)(up * ground - Centre);
            AddStone(builder, foot, (Vector3)up, side * Largest * (0.16f + 0.84f * MathF.Pow(Next(), 5)));
            Reach = Math.Max(Reach, foot.Length() + side * Largest * 3);
        }

        Mesh = builder.Build("stones");
    }

    public CubeCell Cell { get; }

    /// <summary>The point that the mesh is measured from.</summary>
    public Double3 Centre { get; }

    /// <summary>The radius round <see cref="Centre"/> that holds all the stones.</summary>
    public double Reach { get; }

    /// <summary>
    /// A corner's position is its stone's foot, and its normal the way from there to the corner. Its u is its height in radii of
    /// the stone, and v a random number of that stone.
    /// </summary>
    public Mesh Mesh { get; }

    private float Next() => Lattice.Value(Cell.Column, drawn++, seed);

    private void AddStone(MeshBuilder builder, Vector3 foot, Vector3 up, float radius)
    {
        var frame = Quaternion.Between(Vector3.Up, up) * Quaternion.Euler(0, 360 * Next(), 0);
        var size = new Vector3(0.8f + 0.6f * Next(), 0.6f + 0.5f * Next(), 0.9f) * radius;
        float chance = Next();
        int top = Corner(new Vector3(0.5f * Next() - 0.25f, 0.9f, 0.1f), 1);
        foreach (var (ring, (height, width)) in Rings.Index())
        {
            for (int i = 0; i < Sides; i++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * (i + 0.5f * ring + 0.5f * Next()) / Sides);
                Corner(new Vector3(cos * width, height, sin * width) * (0.7f + 0.55f * Next()), height);
            }
        }

        for (int i = 0; i < Sides; i++)
        {
            int here = top + 1 + i, next = top + 1 + (i + 1) % Sides;
            builder.Triangle(top, next, here);
            builder.Triangle(here, next, here + Sides);
            builder.Triangle(next, next + Sides, here + Sides);
        }

        int Corner(Vector3 offset, float height) => builder.Vertex(foot, frame * (offset * size), new Vector2(height, chance));
    }
}
