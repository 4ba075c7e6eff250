namespace Apsis;

/// <summary>Spreads points evenly over a sphere, along a spiral that turns by the golden angle.</summary>
public static class EvenSphere
{
    private const float GoldenAngle = 2.3999631f;

    public static Vector3 Point(int index, int count)
    {
        float y = 1 - 2 * (index + 0.5f) / count, radius = MathF.Sqrt(Math.Max(1 - y * y, 0));
        (float sin, float cos) = MathF.SinCos(index * GoldenAngle);
        return new Vector3(cos * radius, y, sin * radius);
    }
}
