namespace Apsis.Planets;

/// <summary>A square of terrain at one level of detail, in the surface object's units.</summary>
public sealed class TerrainPatch(CubeCell cell)
{
    private const double SkirtDrop = 0.25;

    private PatchGrid grid = null!;

    public CubeCell Cell { get; } = cell;

    /// <summary>The point that the mesh is measured from, so that floats stay exact at standing height.</summary>
    public Double3 Centre { get; private set; }

    /// <summary>The radius round <see cref="Centre"/> that holds the whole patch.</summary>
    public double Reach { get; private set; }

    /// <summary>The greatest distance of a point from the planet's centre.</summary>
    public double Summit { get; private set; }

    /// <summary>
    /// In place of normals it holds each point's move onto the next coarser level's triangles, and as u the part of the point's
    /// height that its craters make.
    /// </summary>
    public Mesh Mesh { get; } = new("terrain patch");

    /// <summary>The <see cref="TerrainShape.Version"/> that the mesh was built from; 0 before the first build.</summary>
    public int Version { get; private set; }

    /// <summary>How far the eye was from the patch's bounds when it was last looked at.</summary>
    public double Distance { get; internal set; }

    internal TerrainPatch[]? Quarters { get; set; }

    internal void Build(TerrainShape shape, PatchGrid layout)
    {
        if (grid != layout)
        {
            grid = layout;
            int count = grid.GridPoints + grid.Rim.Length;
            (Mesh.Positions, Mesh.Normals, Mesh.UVs) = (new Vector3[count], new Vector3[count], new Vector2[count]);
        }

        var middle = Cell.Direction(0.5, 0.5);
        Centre = middle * Math.Max(shape.GroundAt(middle, out _), shape.SeaRadius);
        PlacePoints(shape);
        FindCoarsePlaces();
        HangSkirt();
        Mesh.Changed();
        Version = shape.Version;
    }

    internal TerrainPatch Meshed(bool coarse)
    {
        int[] triangles = coarse ? grid.Coarse : grid.Fine;
        if (Mesh.Triangles != triangles)
            Mesh.Triangles = triangles;
        return this;
    }

    private void PlacePoints(TerrainShape shape)
    {
        Reach = Summit = 0;
        for (int row = 0; row <= grid.Cells; row++)
        {
            for (int column = 0; column <= grid.Cells; column++)
            {
                var direction = Cell.Direction((double)column / grid.Cells, (double)row / grid.Cells);
                double ground = shape.GroundAt(direction, out double carved), top = Math.Max(ground, shape.SeaRadius);
                int at = grid.Index(column, row);
                Mesh.Positions[at] = (Vector3)(direction * ground - Centre);
                Mesh.UVs[at] = new Vector2((float)carved, 0);
                Reach = Math.Max(Reach, Double3.Distance(direction * top, Centre));
                Summit = Math.Max(Summit, top);
            }
        }
    }

    // A point that the coarser level lacks lies halfway along one of that level's edges or diagonals.
    private void FindCoarsePlaces()
    {
        var points = Mesh.Positions;
        for (int row = 0; row <= grid.Cells; row++)
        {
            for (int column = 0; column <= grid.Cells; column++)
            {
                int at = grid.Index(column, row), span = grid.Index(column & 1, row & 1);
                Mesh.Normals[at] = (points[at - span] + points[at + span]) / 2 - points[at];
            }
        }
    }

    // Levels meet exactly on gentle ground; the skirt closes what a crater's cliff or rounding leaves open.
    private void HangSkirt()
    {
        var drop = (Vector3)(Centre.Direction * Math.Min(Reach * SkirtDrop, 0.05));
        for (int i = 0; i < grid.Rim.Length; i++)
        {
            int above = grid.Rim[i], at = grid.GridPoints + i;
            (Mesh.Positions[at], Mesh.Normals[at], Mesh.UVs[at]) =
                (Mesh.Positions[above] - drop, Mesh.Normals[above], Mesh.UVs[above]);
        }
    }
}
