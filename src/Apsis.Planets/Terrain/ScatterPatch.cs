namespace Apsis.Planets;

/// <summary>
/// The stones and plants on one square of terrain, always the same ones. The shader lets the plants grow only on green land.
/// </summary>
public sealed class ScatterPatch
{
    private const int MostStones = 26, MostTrees = 88, MostShrubs = 18;

    /// <summary>The radius of the largest stone and the height of the tallest plant, in sides of the square.</summary>
    private const float Largest = 0.034f, Tallest = 0.085f;

    /// <summary>The shadow of a smaller stone is not worth its cost.</summary>
    private const float SmallestShaded = 0.2f * Largest;

    private readonly int seed;
    private readonly float side;
    private int drawn;

    /// <param name="wooded">Whether its plants are trees rather than shrubs.</param>
    public ScatterPatch(CubeCell cell, TerrainShape shape, bool wooded)
    {
        Cell = cell;
        seed = cell.Row * 64 + cell.Face * 11 + cell.Level;
        side = (float)(cell.Angle * TerrainShape.BaseRadius);
        var middle = cell.Direction(0.5, 0.5);
        Centre = middle * shape.GroundAt(middle, out _);

        MeshBuilder stones = new(), plants = new(), shadows = new();
        foreach (var (foot, up, normal) in Strew(shape, MostStones))
        {
            float radius = side * Largest * Stones.Size(Next()), chance = Next();
            stones.AddStone(up, radius, Next, (offset, height) => stones.Vertex(foot, offset, new Vector2(height, chance)));
            if (radius > side * SmallestShaded)
                AddCard(shadows, foot, normal * radius, new Color(chance, 0, 0, 1));
        }

        foreach (var (foot, _, normal) in Strew(shape, wooded ? MostTrees : MostShrubs))
        {
            var (reach, kind) = (normal * (side * Tallest * (0.45f + 0.55f * Next())), new Color(Next(), 1, wooded ? 1 : 0, 1));
            AddCard(plants, foot, reach, kind);
            AddCard(shadows, foot, reach, kind);
        }

        (Mesh, Plants, Shadows) = (stones.Build("stones"), plants.Build("plants"), shadows.Build("shadows"));
    }

    public CubeCell Cell { get; }

    /// <summary>The point that the meshes are measured from.</summary>
    public Double3 Centre { get; }

    /// <summary>The radius round <see cref="Centre"/> that holds everything.</summary>
    public double Reach { get; private set; }

    /// <summary>
    /// The stones. A corner's position is its stone's foot, and its normal the way from there to the corner. Its u is its height
    /// in radii of the stone, and v a random number of that stone.
    /// </summary>
    public Mesh Mesh { get; }

    /// <summary>
    /// A card for each plant, which the shader spreads out. The position is the foot and the normal the ground's, as long as
    /// the plant is tall. Red is a random number, green marks a plant and blue a tree.
    /// </summary>
    public Mesh Plants { get; }

    /// <summary>Such a card for each plant and each larger stone.</summary>
    public Mesh Shadows { get; }

    private static void AddCard(MeshBuilder builder, Vector3 foot, Vector3 normal, Color kind)
    {
        builder.Color = kind;
        int first = builder.Vertex(foot, normal, new Vector2(-1, 0));
        builder.Triangle(first, builder.Vertex(foot, normal, new Vector2(-1, 1)), builder.Vertex(foot, normal, Vector2.One));
        builder.Triangle(first, first + 2, builder.Vertex(foot, normal, Vector2.UnitX));
    }

    private float Next() => Lattice.Value(Cell.Column, drawn++, seed);

    /// <summary>Places on dry land. Some squares are nearly bare, and on the others half the places lie round one spot.</summary>
    private IEnumerable<(Vector3 Foot, Vector3 Up, Vector3 Normal)> Strew(TerrainShape shape, int most)
    {
        const float Aside = 0.06f;
        var heap = new Vector2(Next(), Next());
        for (int left = (int)(most * (0.2f + 0.8f * Next())); left > 0; left--)
        {
            var place = Vector2.Lerp(new Vector2(Next(), Next()), heap, left % 2 * 0.65f);
            var ground = GroundAt(place.X, place.Y);
            if (ground.Length() <= shape.SeaRadius)
                continue;

            var normal = Double3.Cross(GroundAt(place.X + Aside, place.Y) - ground, GroundAt(place.X, place.Y + Aside) - ground);
            Reach = Math.Max(Reach, Double3.Distance(ground, Centre) + 2 * side * Tallest);
            normal *= Math.Sign(Double3.Dot(normal, ground)) / normal.Length();
            yield return ((Vector3)(ground - Centre), (Vector3)ground.Direction, (Vector3)normal);
        }

        Double3 GroundAt(float across, float along)
        {
            var up = Cell.Direction(across, along);
            return up * shape.GroundAt(up, out _);
        }
    }
}
