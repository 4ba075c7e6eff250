namespace Apsis;

/// <summary>Builds the Dyson structure: a lattice round its body, partly filled with collectors.</summary>
public static class DysonLook
{
    /// <summary>The shell's diameter in the structure's own units, in which its body's is 0.02.</summary>
    public const float Diameter = 0.034f;

    private const int Cells = 320;

    private static Mesh Lattice => field ??= MakeLattice();

    public static SceneObject Build(SceneObject structure)
    {
        var shell = new SceneObject("Shell", structure) { LocalScale = new Vector3(Diameter) };
        structure.Add(new ditiseendyson
        {
            Shell = shell.Add(new MeshRenderer { Mesh = Lattice, Material = Materials.Get("dyson shell") }),
            Light = new SceneObject("Light", structure).Add(new Light()),
        });
        return structure;
    }

    // A cell is a fan: u runs from its middle to its rim and v along each side. Red says whether it is filled, green its shade.
    private static Mesh MakeLattice()
    {
        var random = new Random(7);
        var builder = new MeshBuilder();
        Vector3[] centres = SphereCells.Spread(Cells, 0, random);
        foreach (Vector3 centre in centres)
        {
            // Building began at the poles, and leaves the equator open longest so that the planets keep their light.
            float progress = MathF.Abs(centre.Y) + 0.7f * (Noise.Perlin(2 * centre.X + 7, 2 * centre.Z + centre.Y + 3) - 0.5f);
            builder.Color = new Color(progress + 0.5f * random.NextSingle() > 0.62f ? 1 : 0, random.NextSingle(), 0, 1);
            var corners = SphereCells.Corners(centre, centres);
            Vector3 middle = corners.Aggregate(Vector3.Add) / corners.Count;
            for (int i = 0; i < corners.Count; i++)
            {
                builder.Triangle(
                    builder.Vertex(middle / 2, centre, new Vector2(0, 0.5f)),
                    builder.Vertex(corners[i] / 2, centre, new Vector2(1, 0)),
                    builder.Vertex(corners[(i + 1) % corners.Count] / 2, centre, Vector2.One));
            }
        }

        return builder.Build("Dyson lattice");
    }
}
