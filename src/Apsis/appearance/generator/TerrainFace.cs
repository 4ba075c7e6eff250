namespace Apsis;

/// <summary>
/// One side of a cube, blown up into a sixth of a procedural planet. A vertex's texture coordinates are its row of the colour
/// table and its elevation; the red of its colour is its band height.
/// </summary>
public sealed class TerrainFace
{
    private const int RowsPerBatch = 4;

    /// <summary>A coarser mesh is drawn while its cells stay this many pixels wide at most.</summary>
    private const double CellPixels = 7;

    private static readonly int[] Strides = [1, 2, 4, 8];

    private readonly ShapeGenerator shapeGenerator;
    private readonly int resolution;
    private readonly Vector3 localUp, axisA, axisB;

    /// <summary>The ground with a margin of one point, so that the normals along an edge agree with the next face's.</summary>
    private readonly Vector3[] ground;

    /// <summary>Whether each vertex lies in a crater.</summary>
    private readonly bool[] cratered;

    /// <summary>The mesh, then versions of it that use every second, fourth and eighth vertex.</summary>
    private readonly Mesh[] levels;

    public TerrainFace(ShapeGenerator shapeGenerator, int resolution, Vector3 localUp)
    {
        (this.shapeGenerator, this.resolution, this.localUp) = (shapeGenerator, resolution, localUp);
        axisA = new Vector3(localUp.Y, localUp.Z, localUp.X);
        axisB = Vector3.Cross(localUp, axisA);
        ground = new Vector3[(resolution + 2) * (resolution + 2)];
        int count = resolution * resolution;
        cratered = new bool[count];
        var (positions, normals, uvs, colors) = (new Vector3[count], new Vector3[count], new Vector2[count], new Color[count]);
        levels = [.. Strides.Where(stride => (resolution - 1) % stride == 0).Select(stride => new Mesh("planet face")
        {
            Positions = positions, Normals = normals, UVs = uvs, Colors = colors, Triangles = Triangles(stride),
        })];
        mesh.DetailFor = LevelFor;
    }

    public Mesh mesh => levels[0];

    public void ConstructMesh()
    {
        Jobs.For(new GroundJob(this), resolution + 2, RowsPerBatch);
        Jobs.For(new NormalJob(this), resolution, 4 * RowsPerBatch);

        // Craters are left out of the range, or digging one would repaint the whole planet.
        for (int i = 0; i < cratered.Length; i++)
            shapeGenerator.elevationMinMax.AddValue(cratered[i] ? 0 : mesh.UVs[i].Y);
        Publish();
    }

    public void UpdateUVs(ColourGenerator colourGenerator)
    {
        Jobs.For(new BiomeJob(this, colourGenerator), resolution, RowsPerBatch);
        Publish();
    }

    /// <summary>The ground in a direction that passes through this face, blended between the nearest vertices.</summary>
    public GroundSample GroundAt(Vector3 direction)
    {
        Vector3 onCube = direction / Vector3.Dot(direction, localUp);
        Vector2 grid = (new Vector2(Vector3.Dot(onCube, axisA), Vector3.Dot(onCube, axisB)) + Vector2.One) / 2 * (resolution - 1);
        int x = Math.Clamp((int)grid.X, 0, resolution - 2), y = Math.Clamp((int)grid.Y, 0, resolution - 2);
        Vector4 blend = Vector4.Lerp(Along(y * resolution + x), Along((y + 1) * resolution + x), grid.Y - y);
        return new GroundSample(blend.X, blend.Y, blend.Z, blend.W);

        Vector4 Along(int i) => Vector4.Lerp(At(i), At(i + 1), grid.X - x);
        Vector4 At(int i) => new(mesh.Positions[i].Length(), mesh.UVs[i].X, mesh.UVs[i].Y, mesh.Colors[i].R);
    }

    private void Publish() => Array.ForEach(levels, level => level.Changed());

    // A face's bounds are about as wide as its grid is long.
    private Mesh LevelFor(double pixelRadius)
    {
        double cell = 2 * pixelRadius / (resolution - 1);
        return levels[(int)Math.Clamp(Math.Log2(CellPixels / cell), 0, levels.Length - 1)];
    }

    private Vector3 Direction(int x, int y) =>
        Vector3.Normalize(localUp + (2f * x / (resolution - 1) - 1) * axisA + (2f * y / (resolution - 1) - 1) * axisB);

    private int[] Triangles(int stride)
    {
        int cells = (resolution - 1) / stride, down = stride * resolution;
        var corners = new List<int>(cells * cells * 6);
        for (int cell = 0; cell < cells * cells; cell++)
        {
            int i = cell % cells * stride + cell / cells * down;
            corners.AddRange((ReadOnlySpan<int>)[i, i + down + stride, i + down, i, i + stride, i + down + stride]);
        }

        return [.. corners];
    }

    private readonly struct GroundJob(TerrainFace face) : IJob
    {
        public void Run(int start, int end)
        {
            int size = face.resolution;
            for (int i = start * (size + 2); i < end * (size + 2); i++)
            {
                int x = i % (size + 2) - 1, y = i / (size + 2) - 1;
                Vector3 point = face.Direction(x, y);
                float elevation = face.shapeGenerator.CalculateUnscaledElevation(point, out bool incrater);
                face.ground[i] = point * face.shapeGenerator.GetScaledElevation(elevation, incrater);
                if (x < 0 || x == size || y < 0 || y == size)
                    continue;
                int at = x + y * size;
                (face.mesh.Positions[at], face.mesh.UVs[at].Y, face.cratered[at]) = (face.ground[i], elevation, incrater);
            }
        }
    }

    private readonly struct NormalJob(TerrainFace face) : IJob
    {
        public void Run(int start, int end)
        {
            int size = face.resolution, down = size + 2;
            var ground = face.ground;
            for (int i = start * size; i < end * size; i++)
            {
                int at = i % size + 1 + (i / size + 1) * down;
                Vector3 across = ground[at + 1] - ground[at - 1], along = ground[at + down] - ground[at - down];
                face.mesh.Normals[i] = Vector3.Normalize(Vector3.Cross(across, along));
            }
        }
    }

    private readonly struct BiomeJob(TerrainFace face, ColourGenerator colours) : IJob
    {
        public void Run(int start, int end)
        {
            var (mesh, size) = (face.mesh, face.resolution);
            for (int i = start * size; i < end * size; i++)
            {
                Vector3 point = face.Direction(i % size, i / size);
                float height = mesh.Colors[i].R = colours.BandHeight(point, mesh.UVs[i].Y);
                mesh.UVs[i].X = colours.BiomePercent(height, 1 - Maths.Clamp01(Vector3.Dot(point, mesh.Normals[i])));
            }
        }
    }
}
