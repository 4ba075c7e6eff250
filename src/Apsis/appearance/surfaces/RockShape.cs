namespace Apsis;

/// <summary>The lumps of a small body, drawn from its name.</summary>
public sealed class RockShape(string seedname)
{
    /// <summary>Larger meshes are models of their own and keep their shape.</summary>
    public const int MostVertices = 2000;

    /// <summary>The height of a generated height map's relief.</summary>
    public const double Displacement = 0.18;

    /// <summary>Smaller meshes are too coarse to follow the lumps, and are tucked inside them instead.</summary>
    private const int FewestVertices = 100;

    private const int MapWidth = 256, MapHeight = 128;

    private readonly float seed = (gamemanager.stablehash(seedname) & 0xFFFF) * 0.0037f;

    /// <summary>A lumpy copy of a round mesh, drawn out along x.</summary>
    public Mesh Deform(Mesh mesh, float amplitude)
    {
        bool coarse = mesh.Positions.Length < FewestVertices;
        var lumpy = mesh.Copy(mesh.Name + (coarse ? "_tucked" : "_potato"));
        var stretch = new Vector3(1 + amplitude * (0.9f * Noise.Perlin(seed, 17.71f) + 0.5f), 1, 1);
        foreach (ref var vertex in lumpy.Positions.AsSpan())
        {
            var toward = vertex.Normalized;
            float swell = Math.Clamp(1 + 2 * amplitude * (Broad(toward) + 0.35f * Medium(toward)), 0.72f, 1.35f);
            vertex *= coarse ? new Vector3(0.8f) : stretch * swell;
        }

        lumpy.Changed();
        lumpy.RecomputeNormals(acrossSeams: true);
        return lumpy;
    }

    /// <summary>The same lumps, and finer ones, as a height map. Its pixels are worked out when first needed.</summary>
    public Texture HeightMap() => new(seedname + "_potatoheight", PaintHeights, PixelFormat.Grey) { Mipmaps = false };

    private Bitmap PaintHeights()
    {
        var map = new Bitmap(MapWidth, MapHeight, PixelFormat.Grey);
        for (int at = 0; at < map.Bytes.Length; at++)
        {
            var toward = (Vector3)SphereMap.ToDirection((at % MapWidth + 0.5) / MapWidth, (at / MapWidth + 0.5) / MapHeight);
            map.Bytes[at] = (byte)Math.Clamp((Broad(toward) + 0.5f * Medium(toward) + 0.25f * Fine(toward)) * 280 + 128, 0, 255);
        }

        return map;
    }

    private float Broad(Vector3 n) => Noise.Perlin(seed + 1.3f * (n.X + 1), 0.7f * seed + 1.3f * (n.Y + 1)) - 0.5f;

    private float Medium(Vector3 n) => Noise.Perlin(1.9f * seed + 2.4f * (n.Z + 1), 1.2f * (n.X + n.Y + 2)) - 0.5f;

    private float Fine(Vector3 n) => Noise.Perlin(seed + 3.1f * (n.Y + n.Z + 2), 3.7f * (n.X + 1)) - 0.5f;
}
