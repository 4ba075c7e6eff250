namespace Apsis.Engine;

/// <summary>A sphere in scene space that encloses something.</summary>
public readonly record struct Ball(Double3 Centre, double Radius)
{
    /// <summary>Encloses a sphere given in the space that <paramref name="toWorld"/> leads from.</summary>
    public static Ball Around(in Affine toWorld, Vector3 centre, double radius)
    {
        double stretch =
            Math.Max(toWorld.AxisX.LengthSquared(), Math.Max(toWorld.AxisY.LengthSquared(), toWorld.AxisZ.LengthSquared()));
        return new Ball(toWorld.Point(centre), radius * Math.Sqrt(stretch));
    }
}
