namespace Apsis;

/// <summary>
/// What can be stood on, on the record's object: the terrain and its sea, the triangles of a generated planet or a rock, or else
/// a plain ball. It stays switched off, since only the views ask it.
/// </summary>
public sealed class Footing : RadialCollider
{
    [NotCopied]
    private readonly List<MeshRenderer> meshes = [];

    /// <summary>The mesh and the triangle found last, which is nearly always the one under the next step too.</summary>
    private (int Mesh, int Corner) last;

    [NotCopied]
    private (int Versions, double Radius) farthest;

    public override double OuterRadius =>
        Terrain?.OuterRadius ?? Math.Max(CollectMeshes() ? FarthestCorner() : TerrainShape.BaseRadius, Sea);

    private CelestialBody Record => Object.Require<CelestialBody>();

    private TerrainPlanet? Terrain =>
        Record is { customplanet: false, exploded: Flags.No, stp: { Enabled: true } terrain } ? terrain : null;

    private double Sea => Record.stp?.Sea?.Radius ?? 0;

    public static Footing Of(CelestialBody body) =>
        body.Object.Get<Footing>() ?? body.Object.Add(new Footing { Enabled = false });

    public override double RadiusAt(Double3 direction)
    {
        if (Terrain is { } terrain)
        {
            var local = terrain.Object.ToWorld.InverseVector(Object.ToWorld.Vector(direction));
            return terrain.RadiusAt(local) / local.Length();
        }

        return Math.Max(CollectMeshes() ? MeshRadiusAt(direction) : TerrainShape.BaseRadius, Sea);
    }

    /// <summary>Whether the ground is in the way of a line of sight in the scene. Only a terrain is searched for hills.</summary>
    public bool Hides(Double3 eye, Double3 way)
    {
        const double Nearest = 3e-4, Growth = 1.3;
        Double3 from = Object.ToWorld.InversePoint(eye), along = Object.ToWorld.InverseVector(way).Direction;
        if (Terrain is not { } terrain)
        {
            var level = new Ball(default, RadiusAt(from.Direction));
            return level.Crossing(new Ray(from, along), out double enters, out _) && enters > 0;
        }

        for (double reach = Nearest, outer = terrain.OuterRadius; reach < 2 * from.Length(); reach *= Growth)
        {
            var point = from + along * reach;
            if (point.Length() < outer && point.Length() < RadiusAt(point.Direction))
                return true;
        }

        return false;
    }

    /// <summary>How far along a direction from the centre a triangle lies, or 0 when the direction misses it.</summary>
    private static double Reach(Mesh mesh, int corner, Double3 direction)
    {
        const double Seam = -1e-12;
        int[] triangles = mesh.Triangles;
        Double3 a = mesh.Positions[triangles[corner]];
        if (Double3.Dot(a, direction) <= 0)
            return 0;

        Double3 b = mesh.Positions[triangles[corner + 1]], c = mesh.Positions[triangles[corner + 2]];
        double u = Double3.Dot(direction, Double3.Cross(b, c)), v = Double3.Dot(direction, Double3.Cross(c, a));
        double w = Double3.Dot(direction, Double3.Cross(a, b)), sum = u + v + w;
        bool inside = sum != 0 && u / sum > Seam && v / sum > Seam && w / sum > Seam;
        return inside ? Double3.Dot(a, Double3.Cross(b, c)) / sum : 0;
    }

    private bool CollectMeshes()
    {
        meshes.Clear();
        var body = Record;
        if (body.ShownPlanet is { } generated)
            meshes.AddRange(generated.Faces);
        else if (body is { exploded: Flags.No, bsmr: { Mesh: not null } rock } && rock.Mesh != Meshes.Sphere)
            meshes.Add(rock);
        return meshes.Count > 0;
    }

    private double FarthestCorner()
    {
        int versions = 0;
        foreach (var renderer in meshes)
            versions = HashCode.Combine(versions, renderer.Mesh, renderer.Mesh!.Version);
        if (versions != farthest.Versions)
            farthest = (versions, meshes.Max(FarthestCornerOf) * (1 + Foreground.Tallest));
        return farthest.Radius;
    }

    private double FarthestCornerOf(MeshRenderer renderer) =>
        renderer.Mesh!.Positions.Max(corner => corner.Length()) * renderer.Object.Scale.X / Object.Scale.X;

    private double MeshRadiusAt(Double3 direction)
    {
        if (last.Mesh < meshes.Count && Search(last.Mesh, direction, last.Corner, last.Corner + 3) is > 0 and var same)
            return same;

        for (int i = 0; i < meshes.Count; i++)
        {
            if (Search((last.Mesh + i) % meshes.Count, direction, 0, int.MaxValue) is > 0 and var found)
                return found;
        }

        return TerrainShape.BaseRadius;
    }

    private double Search(int index, Double3 direction, int from, int to)
    {
        var mesh = meshes[index].Mesh!;
        var local = meshes[index].Object.ToWorld.InverseVector(Object.ToWorld.Vector(direction));
        for (int corner = from; corner < Math.Min(to, mesh.Triangles.Length); corner += 3)
        {
            if (Reach(mesh, corner, local) is > 0 and var reach)
            {
                last = (index, corner);
                return reach * (Record.ShownPlanet is { } planet ? 1 + Foreground.RiseAt(planet, local * reach) : 1);
            }
        }

        return 0;
    }
}
