using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>A quick forward integration of all bodies (kick, then drift), recorded as one path per body.</summary>
    public unsafe struct TrajectoryJob
    {
        private const int Position = 0, Velocity = 3, LeastPuller = 6;
        public const int ColumnCount = LeastPuller + 1;

        /// <summary>In scene units per time unit.</summary>
        private const double LightSpeed = Units.LightSpeed * Units.KmPerSecond;

        /// <summary>A body lighter than this fraction of another does not pull it.</summary>
        private const double LeastMassRatio = 1e-4;

        /// <summary>Points per path; the first is the start.</summary>
        public required int steps;
        public required int n;

        /// <summary>Time between two points, in time units.</summary>
        public required float timestep;
        public required float gravconst;

        /// <summary>Paths are relative to this body, or to its barycentre with <see cref="centerB"/>; -1 for none.</summary>
        public required int centerA;
        public required int centerB;

        /// <summary>The start state on entry; on exit the end state, less the centre's displacement.</summary>
        public required Double3[] pos;
        public required Double3[] vel;
        public required float[] mass;

        /// <summary>Point i of body j is at steps × j + i.</summary>
        public required Double3[] traj;

        public readonly void Execute(Columns columns)
        {
            if (Vector512.IsHardwareAccelerated)
                Execute<Lanes8>(columns);
            else
                Execute<Lanes4>(columns);
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private readonly void Execute<T>(Columns columns) where T : struct, ILanes<T>
        {
            Load(columns);
            Double3 centreMoved = default;
            Record(columns, 0, centreMoved);
            for (int step = 1; step < steps; step++)
            {
                for (int first = 0; first < n; first += T.Count)
                    Kick<T>(columns, first);

                HoldToLightSpeed(columns);
                columns.AddScaledVectors<T>(Position, Velocity, timestep);
                centreMoved += CentreVelocity(columns) * timestep;
                Record(columns, step, centreMoved);
            }

            for (int body = 0; body < n; body++)
            {
                pos[body] = columns.GetVector(Position, body) - centreMoved;
                vel[body] = columns.GetVector(Velocity, body);
            }
        }

        private readonly void Load(Columns columns)
        {
            columns.Reset(n);
            for (int body = 0; body < n; body++)
            {
                columns.SetVector(Position, body, pos[body]);
                columns.SetVector(Velocity, body, vel[body]);
                columns[LeastPuller][body] = mass[body] * LeastMassRatio;
            }
        }

        /// <summary>Kicks one register of bodies. The softening makes a body's pull on itself, or on a twin, zero.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private readonly void Kick<T>(Columns columns, int first) where T : struct, ILanes<T>
        {
            double* x = columns[Position], y = columns[Position + 1], z = columns[Position + 2];
            double* vx = columns[Velocity] + first, vy = columns[Velocity + 1] + first, vz = columns[Velocity + 2] + first;
            T ownX = T.Load(x + first), ownY = T.Load(y + first), ownZ = T.Load(z + first);
            T newX = T.Load(vx), newY = T.Load(vy), newZ = T.Load(vz);
            T least = T.Load(columns[LeastPuller] + first), impulse = T.All((double)gravconst * timestep);
            for (int other = 0; other < n; other++)
            {
                T otherMass = T.All(mass[other]);
                if (T.BitsWhereLess(least, otherMass) == 0)
                    continue;

                T dx = T.All(x[other]) - ownX, dy = T.All(y[other]) - ownY, dz = T.All(z[other]) - ownZ;
                T squared = T.MultiplyAdd(dx, dx, T.MultiplyAdd(dy, dy, T.MultiplyAdd(dz, dz, T.All(Gravity.Softening))));
                T kick = T.WhereLess(least, otherMass, LaneMath.OverCube(otherMass * impulse, squared));
                newX = T.MultiplyAdd(dx, kick, newX);
                newY = T.MultiplyAdd(dy, kick, newY);
                newZ = T.MultiplyAdd(dz, kick, newZ);
            }

            newX.Store(vx);
            newY.Store(vy);
            newZ.Store(vz);
        }

        private readonly void HoldToLightSpeed(Columns columns)
        {
            for (int body = 0; body < n; body++)
            {
                Double3 velocity = columns.GetVector(Velocity, body);
                if (velocity.LengthSquared() > LightSpeed * LightSpeed)
                    columns.SetVector(Velocity, body, velocity * (LightSpeed / velocity.Length()));
            }
        }

        private readonly Double3 CentreVelocity(Columns columns)
        {
            if (centerA < 0)
                return default;

            Double3 first = columns.GetVector(Velocity, centerA);
            if (centerB < 0)
                return first;

            double massA = mass[centerA], massB = mass[centerB];
            return (first * massA + columns.GetVector(Velocity, centerB) * massB) / (massA + massB);
        }

        private readonly void Record(Columns columns, int step, Double3 centreMoved)
        {
            for (int body = 0; body < n; body++)
                traj[steps * body + step] = columns.GetVector(Position, body) - centreMoved;
        }
    }
}
