namespace Apsis.Engine;

/// <summary>The triangles of a <see cref="MeshCollider"/>. Never changed once made, so copies of an object share it.</summary>
public sealed class CollisionMesh
{
    private readonly Vector3[] vertices;
    private readonly int[] triangles;

    /// <summary>
    /// Per triangle: the unit normal that points away from the centre, and the plane's distance from the centre.
    /// </summary>
    private readonly (Vector3 Normal, float Distance)[] faces;

    public CollisionMesh(Vector3[] vertices, int[] triangles)
    {
        this.vertices = vertices;
        this.triangles = triangles;
        Centre = vertices.Aggregate(Vector3.Zero, Vector3.Add) / vertices.Length;
        OuterRadius = vertices.Max(vertex => Vector3.Distance(vertex, Centre));
        faces = [.. Enumerable.Range(0, triangles.Length / 3).Select(Face).Where(face => float.IsFinite(face.Distance))];
        InnerRadius = faces.Min(face => face.Distance);
    }

    /// <summary>The mean of the vertices.</summary>
    public Vector3 Centre { get; }

    public float OuterRadius { get; }

    public float InnerRadius { get; }

    /// <summary>The same triangles with every vertex multiplied by a factor.</summary>
    public CollisionMesh Scaled(float factor) => new([.. vertices.Select(vertex => vertex * factor)], triangles);

    /// <summary>How far a point lies outside the farthest face plane: exact enough for the convex shapes that collide.</summary>
    internal double Clearance(Double3 point, out Vector3 outward)
    {
        Vector3 offset = (Vector3)point - Centre;
        float most = float.NegativeInfinity;
        outward = Vector3.UnitY;
        foreach ((Vector3 normal, float distance) in faces)
        {
            float clearance = Vector3.Dot(offset, normal) - distance;
            if (clearance > most)
                (most, outward) = (clearance, normal);
        }

        return most;
    }

    /// <summary>The nearest triangle ahead, in multiples of <paramref name="direction"/>; infinite when there is none.</summary>
    internal double Raycast(Double3 origin, Double3 direction)
    {
        double nearest = double.PositiveInfinity;
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            Double3 corner = vertices[triangles[i]];
            Double3 side = (Double3)vertices[triangles[i + 1]] - corner, other = (Double3)vertices[triangles[i + 2]] - corner;
            Double3 across = Double3.Cross(direction, other), from = origin - corner, up = Double3.Cross(from, side);
            double volume = Double3.Dot(side, across);
            double u = Double3.Dot(from, across) / volume, v = Double3.Dot(direction, up) / volume;
            double distance = Double3.Dot(other, up) / volume;
            if (u >= 0 && v >= 0 && u + v <= 1 && distance >= 0 && distance < nearest)
                nearest = distance;
        }

        return nearest;
    }

    private (Vector3 Normal, float Distance) Face(int index)
    {
        Vector3 corner = vertices[triangles[3 * index]];
        Vector3 normal = Vector3.Normalize(Vector3.Cross(vertices[triangles[3 * index + 1]] - corner,
            vertices[triangles[3 * index + 2]] - corner));
        float distance = Vector3.Dot(corner - Centre, normal);
        return distance < 0 ? (-normal, -distance) : (normal, distance);
    }
}
