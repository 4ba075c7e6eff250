namespace Apsis.Engine;

/// <summary>Building and reading rotations. Angles are in degrees; Euler angles turn about z, then x, then y.</summary>
public static class Rotations
{
    extension(Quaternion q)
    {
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(Radians(y), Radians(x), Radians(z));

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion About(Vector3 axis, float degrees) =>
            axis == Vector3.Zero ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(UnitOf(axis), Radians(degrees));

        public static Quaternion Facing(Vector3 direction) => Quaternion.Facing(direction, Vector3.UnitY);

        /// <summary>
        /// Turns forward onto <paramref name="direction"/>, and up as near to <paramref name="up"/> as that allows.
        /// </summary>
        public static Quaternion Facing(Vector3 direction, Vector3 up)
        {
            var forward = ((Double3)direction).Direction;
            if (forward == Double3.Zero)
                return Quaternion.Identity;

            var right = Double3.Cross(((Double3)up).Direction, forward);
            if (right.LengthSquared() < 1e-14)
                return Quaternion.Between(Vector3.UnitZ, direction);

            right = right.Direction;
            var axes = new Affine(right, Double3.Cross(forward, right), forward, default);
            return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(axes.ToMatrix()));
        }

        /// <summary>The shortest turn that takes one direction to another.</summary>
        public static Quaternion Between(Vector3 from, Vector3 to)
        {
            var axis = Double3.Cross(((Double3)from).Direction, ((Double3)to).Direction);
            return Quaternion.About(axis.LengthSquared() < 1e-24 ? from.Perpendicular : (Vector3)axis, Vector3.Angle(from, to));
        }

        /// <summary>The size of the turn from one rotation to the other, 0 to 180.</summary>
        public static float Angle(Quaternion a, Quaternion b)
        {
            var turn = Quaternion.Conjugate(a) * b;
            return 2f * MathF.Atan2(new Vector3(turn.X, turn.Y, turn.Z).Length(), MathF.Abs(turn.W)) * Maths.RadiansToDegrees;
        }

        /// <summary>The Euler angles, each 0 to 360, with the turn about x within a quarter turn of zero.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var (right, up, forward, _) = Affine.From(default, q, Vector3.One);
                double level = double.Hypot(forward.X, forward.Z);

                // Looking straight up or down, yaw and roll are the same turn; yaw takes all of it.
                bool vertical = level < 1e-6;
                return new Vector3(
                    Degrees(Math.Atan2(-forward.Y, level)),
                    Degrees(vertical ? Math.Atan2(-right.Z, right.X) : Math.Atan2(forward.X, forward.Z)),
                    vertical ? 0f : Degrees(Math.Atan2(right.Y, up.Y)));
            }
        }

        public static Vector3 operator *(Quaternion rotation, Vector3 v) => Vector3.Transform(v, rotation);

        public static Double3 operator *(Quaternion rotation, Double3 v) => Affine.From(default, rotation, Vector3.One).Vector(v);
    }

    private static Vector3 UnitOf(Vector3 v) => (Vector3)((Double3)v).Direction;

    // Two whole turns leave a quaternion as it was; taking them off first keeps large angles accurate.
    private static float Radians(float degrees) => (float)double.DegreesToRadians(degrees % 720.0);

    private static float Degrees(double radians) => Maths.Wrap((float)double.RadiansToDegrees(radians), 360f);
}
