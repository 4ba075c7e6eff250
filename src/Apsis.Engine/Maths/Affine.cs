namespace Apsis.Engine;

/// <summary>
/// A placement in double precision: where the three local axes point, scale included, and where the origin lies.
/// </summary>
public readonly record struct Affine(Double3 AxisX, Double3 AxisY, Double3 AxisZ, Double3 Origin)
{
    public static Affine Identity { get; } = new(new(1, 0, 0), new(0, 1, 0), new(0, 0, 1), default);

    /// <summary>Scales, then turns, then moves.</summary>
    public static Affine From(Double3 position, Quaternion rotation, Vector3 scale)
    {
        double x = rotation.X, y = rotation.Y, z = rotation.Z, w = rotation.W;
        double norm = x * x + y * y + z * z + w * w;

        // Dividing by the norm keeps the axes square to double precision although the quaternion is only single.
        double s = norm > 0 ? 2 / norm : 0;
        return new Affine(
            new Double3(1 - s * (y * y + z * z), s * (x * y + z * w), s * (x * z - y * w)) * scale.X,
            new Double3(s * (x * y - z * w), 1 - s * (x * x + z * z), s * (y * z + x * w)) * scale.Y,
            new Double3(s * (x * z + y * w), s * (y * z - x * w), 1 - s * (x * x + y * y)) * scale.Z,
            position);
    }

    public Double3 Point(Double3 local) => Vector(local) + Origin;

    public Double3 Vector(Double3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    /// <summary>Undoes <see cref="Point"/>. Subtracts the origin first, so it stays exact far from the world's origin.</summary>
    public Double3 InversePoint(Double3 world) => InverseVector(world - Origin);

    /// <summary>Undoes <see cref="Vector"/>; zero when the placement is flattened to nothing.</summary>
    public Double3 InverseVector(Double3 world)
    {
        var acrossX = Double3.Cross(AxisY, AxisZ);
        double volume = Double3.Dot(AxisX, acrossX);
        if (volume == 0)
            return Double3.Zero;

        return new Double3(
            Double3.Dot(world, acrossX),
            Double3.Dot(world, Double3.Cross(AxisZ, AxisX)),
            Double3.Dot(world, Double3.Cross(AxisX, AxisY))) / volume;
    }

    public Affine Inverse() =>
        new(InverseVector(Identity.AxisX), InverseVector(Identity.AxisY), InverseVector(Identity.AxisZ), InverseVector(-Origin));

    /// <summary>The placement that applies <paramref name="inner"/> first and <paramref name="outer"/> to its result.</summary>
    public static Affine operator *(in Affine outer, in Affine inner) =>
        new(outer.Vector(inner.AxisX), outer.Vector(inner.AxisY), outer.Vector(inner.AxisZ), outer.Point(inner.Origin));

    /// <summary>As a single-precision matrix for row vectors, with <paramref name="eye"/> taken as the origin.</summary>
    public Matrix4x4 ToMatrix(Double3 eye = default) =>
        Matrix4x4.Create(new((Vector3)AxisX, 0), new((Vector3)AxisY, 0), new((Vector3)AxisZ, 0), new((Vector3)(Origin - eye), 1));
}
