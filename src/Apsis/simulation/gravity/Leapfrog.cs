using System.Runtime.CompilerServices;

namespace Apsis;

/// <summary>
/// The stages of one leapfrog substep over one column per coordinate. They are compiled fully optimised at first use:
/// the physics step times them, and would take a slow first tier for a slow device.
/// </summary>
public sealed unsafe class Leapfrog
{
    private const int Position = 0, Velocity = 3, Acceleration = 6, Thrust = 9, FromLater = 12;
    private const int Pull = 15, Radius = 16, Reach = 17;

    /// <summary>Padding rows have no mass and lie beyond every galaxy, so they neither pull nor touch.</summary>
    private const double FarAway = 1e40;

    private readonly Columns columns = new(Reach + 1);
    private uint[] nearBits = [];
    private int count;
    private double dt;

    public void Load(in solarsystem.SubstepLoop job)
    {
        count = job.nbodies;
        dt = job.dt;
        columns.Reset(count);
        if (nearBits.Length < columns.Padded)
            nearBits = new uint[columns.Padded];

        for (int body = 0; body < count; body++)
        {
            columns.SetVector(Position, body, job.bodycurrentpos[body]);
            columns.SetVector(Velocity, body, job.bodycurrentvel[body]);
            columns.SetVector(Acceleration, body, job.accelerations[body]);
            columns.SetVector(Thrust, body, job.ssthrust[body]);
            columns[Pull][body] = job.gravconst * job.bodymass[body];
            columns[Radius][body] = job.bodyradius[body] / (double)Units.Km;
        }

        for (int padding = count; padding < columns.Padded; padding++)
            columns[Position][padding] = FarAway;
    }

    public void Store(in solarsystem.SubstepLoop job)
    {
        for (int body = 0; body < count; body++)
        {
            job.bodycurrentpos[body] = columns.GetVector(Position, body);
            job.bodycurrentvel[body] = columns.GetVector(Velocity, body);
            job.accelerations[body] = columns.GetVector(Acceleration, body);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void CopyPositionsTo(Span<Double3> destination)
    {
        double* x = columns[Position], y = columns[Position + 1], z = columns[Position + 2];
        for (int body = 0; body < destination.Length; body++)
            destination[body] = new Double3(x[body], y[body], z[body]);
    }

    /// <summary>Half a substep of acceleration.</summary>
    public void Kick<T>() where T : struct, ILanes<T> => columns.AddScaledVectors<T>(Velocity, Acceleration, dt / 2);

    /// <summary>The opening kick and the drift; also each body's reach, its radius plus one substep's travel.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void KickAndDrift<T>() where T : struct, ILanes<T>
    {
        Kick<T>();
        columns.AddScaledVectors<T>(Position, Velocity, dt);

        double* vx = columns[Velocity], vy = columns[Velocity + 1], vz = columns[Velocity + 2];
        double* radius = columns[Radius], reach = columns[Reach];
        for (int k = 0; k < count; k += T.Count)
        {
            T x = T.Load(vx + k), y = T.Load(vy + k), z = T.Load(vz + k);
            T.MultiplyAdd(T.Sqrt(x * x + y * y + z * z), T.All(dt), T.Load(radius + k)).Store(reach + k);
        }
    }

    /// <summary>New accelerations from every pair, visited once, and the first contact of each pair's lower body.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Attract<T>(int[] hitwith) where T : struct, ILanes<T>
    {
        columns.CopyVectors(Thrust, Acceleration);
        for (int body = 0; body < count - 1; body++)
        {
            if (AttractLaterBodies<T>(body) && hitwith[body] == Gravity.None)
                hitwith[body] = FirstContact(body, T.Count);
        }

        columns.AddScaledVectors<T>(Acceleration, FromLater, 1);
    }

    /// <summary>Returns whether any later body is within reach; <see cref="nearBits"/> then tells which.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private bool AttractLaterBodies<T>(int body) where T : struct, ILanes<T>
    {
        nint stride = columns.Padded;
        double* x = columns[Position], ax = columns[Acceleration], pull = columns[Pull], reach = columns[Reach];
        double* y = x + stride, z = y + stride, ay = ax + stride, az = ay + stride;
        T ownX = T.All(x[body]), ownY = T.All(y[body]), ownZ = T.All(z[body]);
        T ownPull = T.All(-pull[body]), ownReach = T.All(reach[body]), own = T.All(body);
        T sumX = default, sumY = default, sumZ = default;
        uint anyNear = 0;

        // Starting on a whole register keeps loads aligned with the previous row's stores; earlier lanes are masked off.
        nint start = (body + 1) & -T.Count, end = count;
        T index = T.Indices + T.All(start);
        fixed (uint* near = nearBits)
        {
            for (nint k = start; k < end; k += T.Count, index += T.All(T.Count))
            {
                T dx = T.Load(x + k) - ownX, dy = T.Load(y + k) - ownY, dz = T.Load(z + k) - ownZ;
                T squared = T.MultiplyAdd(dx, dx, T.MultiplyAdd(dy, dy, T.MultiplyAdd(dz, dz, T.All(Gravity.Softening))));

                // In this form the division need not wait for the root.
                T inverseCube = T.WhereLess(own, index, T.All(1) / (squared * squared) * T.Sqrt(squared));

                T towards = inverseCube * T.Load(pull + k), back = inverseCube * ownPull;
                sumX = T.MultiplyAdd(dx, towards, sumX);
                sumY = T.MultiplyAdd(dy, towards, sumY);
                sumZ = T.MultiplyAdd(dz, towards, sumZ);
                T.MultiplyAdd(dx, back, T.Load(ax + k)).Store(ax + k);
                T.MultiplyAdd(dy, back, T.Load(ay + k)).Store(ay + k);
                T.MultiplyAdd(dz, back, T.Load(az + k)).Store(az + k);

                T bothReaches = T.WhereLess(own, index, T.Load(reach + k) + ownReach);
                anyNear |= near[k] = T.BitsWhereLess(squared, bothReaches * bothReaches);
            }
        }

        // Kept apart until all rows are done: the next row's loads would otherwise wait for these sums.
        columns.SetVector(FromLater, body, new Double3(sumX.Sum(), sumY.Sum(), sumZ.Sum()));
        return anyNear != 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int FirstContact(int body, int laneCount)
    {
        Double3 position = columns.GetVector(Position, body), velocity = columns.GetVector(Velocity, body);
        double* radius = columns[Radius];
        for (int k = (body + 1) & -laneCount; k < count; k += laneCount)
        {
            for (uint bits = nearBits[k]; bits != 0; bits &= bits - 1)
            {
                int other = k + BitOperations.TrailingZeroCount(bits);
                Double3 travel = (velocity - columns.GetVector(Velocity, other)) * dt;
                if (Gravity.Touches(columns.GetVector(Position, other) - position, travel, radius[body] + radius[other]))
                    return other;
            }
        }

        return Gravity.None;
    }
}
