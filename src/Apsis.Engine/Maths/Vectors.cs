namespace Apsis.Engine;

/// <summary>Directions and geometry for single-precision vectors. Space is left-handed: x right, y up, z forward.</summary>
public static class Vectors
{
    extension(Vector3 v)
    {
        public static Vector3 Right => Vector3.UnitX;

        public static Vector3 Up => Vector3.UnitY;

        public static Vector3 Forward => Vector3.UnitZ;

        /// <summary>The unit vector, or zero when shorter than <see cref="Maths.ShortestDirection"/>.</summary>
        public Vector3 Normalized => (Vector3)((Double3)v).Normalized;

        public bool IsFinite => ((Double3)v).IsFinite;

        /// <summary>Some unit vector at right angles to this one.</summary>
        public Vector3 Perpendicular =>
            (Vector3)Double3.Cross(v, MathF.Abs(v.X) <= MathF.Abs(v.Y) ? Vector3.UnitX : Vector3.UnitY).Direction;

        /// <summary>The part of this vector that lies in the plane with the given normal.</summary>
        public Vector3 OnPlane(Vector3 normal)
        {
            var unit = ((Double3)normal).Direction;
            return (Vector3)(v - unit * Double3.Dot(v, unit));
        }

        /// <summary>The angle between two vectors in degrees, 0 to 180.</summary>
        public static float Angle(Vector3 a, Vector3 b) =>
            (float)double.RadiansToDegrees(Math.Atan2(Double3.Cross(a, b).Length(), Double3.Dot(a, b)));
    }
}
