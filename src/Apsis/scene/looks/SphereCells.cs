namespace Apsis;

/// <summary>Divides a sphere into cells: each is the part that lies nearest to one of a set of directions.</summary>
public static class SphereCells
{
    /// <summary>Directions spread evenly along a spiral, each then pushed aside by up to a share of their spacing.</summary>
    public static Vector3[] Spread(int count, float disorder, Random random)
    {
        float spacing = MathF.Sqrt(4 * MathF.PI / count);
        return [.. Enumerable.Range(0, count)
            .Select(i => Vector3.Normalize(Even(i, count) + AnyOffset(random) * disorder * spacing))];
    }

    /// <summary>One of so many directions that lie evenly along a spiral from pole to pole.</summary>
    public static Vector3 Even(int index, int count)
    {
        const float GoldenAngle = 2.39996323f;
        float y = 1 - (2 * index + 1f) / count, ring = MathF.Sqrt(1 - y * y);
        return new Vector3(ring * MathF.Cos(index * GoldenAngle), y, ring * MathF.Sin(index * GoldenAngle));
    }

    /// <summary>A point in the cube of side 1 about the origin.</summary>
    public static Vector3 AnyOffset(Random random) =>
        new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) - new Vector3(0.5f);

    /// <summary>The corners of one direction's cell, as unit vectors, clockwise as seen from outside.</summary>
    public static List<Vector3> Corners(Vector3 centre, Vector3[] all)
    {
        const int Neighbours = 14;
        Vector3 right = centre.Perpendicular, up = Vector3.Cross(centre, right);
        List<Vector3> corners = [centre + 2 * right, centre + 2 * up, centre - 2 * right, centre - 2 * up];
        foreach (var other in all.OrderByDescending(other => Vector3.Dot(other, centre)).Skip(1).Take(Neighbours))
            corners = Clip(corners, centre - other);
        return corners.ConvertAll(Vector3.Normalize);
    }

    private static List<Vector3> Clip(List<Vector3> polygon, Vector3 keptSide)
    {
        List<Vector3> kept = [];
        for (int i = 0; i < polygon.Count; i++)
        {
            Vector3 from = polygon[i], to = polygon[(i + 1) % polygon.Count];
            float here = Vector3.Dot(from, keptSide), next = Vector3.Dot(to, keptSide);
            if (here >= 0)
                kept.Add(from);
            if (here * next < 0)
                kept.Add(Vector3.Lerp(from, to, here / (here - next)));
        }

        return kept;
    }
}
