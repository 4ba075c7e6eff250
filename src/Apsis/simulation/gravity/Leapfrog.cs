using System.Runtime.CompilerServices;

namespace Apsis;

/// <summary>
/// The stages of one leapfrog substep over one column per coordinate. They are compiled fully optimised at first use:
/// the physics step times them, and would take a slow first tier for a slow device.
/// </summary>
public sealed unsafe class Leapfrog
{
    /// <summary>From this many bodies on, the pairs of a substep are shared among threads; below it, waking them costs more.</summary>
    public const int SharedFrom = 500;

    /// <summary>
    /// Shared, the rows of pairs go round in turn into this many blocks, however many threads there are, so that every sum is
    /// added up in the same order on any machine. Sixty share out evenly among 2, 3, 4, 5, 6, 10, 12 or 15 threads.
    /// </summary>
    public const int Blocks = 60;

    private const int Position = 0, Velocity = 3, Acceleration = 6, Thrust = 9, FromLater = 12;
    private const int Pull = 15, Radius = 16, Reach = 17;

    /// <summary>Padding rows have no mass and lie beyond every galaxy, so they neither pull nor touch.</summary>
    private const double FarAway = 1e40;

    /// <summary>Doubles of the blocks' sums that one thread adds up at a time.</summary>
    private const int TotalsBatch = 1024;

    private readonly Columns columns = new(Reach + 1);

    /// <summary>Shared, each block's sums of the pulls on the later body of its pairs: three columns a block.</summary>
    private readonly Columns sides = new(3 * Blocks);

    private int count;
    private double dt;

    /// <summary>Keeps all work on the calling thread, for measuring it; the results are the same to the bit.</summary>
    public bool OneThread { get; init; }

    private bool Shared => count >= SharedFrom;

    public void Load(in solarsystem.SubstepLoop job)
    {
        count = job.nbodies;
        dt = job.dt;
        columns.Reset(count);
        if (Shared && sides.Padded != columns.Padded)
            sides.Reset(count);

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
    public void Attract<T>(int[] hitwith) where T : struct, ILanes<T>
    {
        columns.CopyVectors(Thrust, Acceleration);
        if (!Shared)
        {
            Pairs<T>(hitwith, columns[Acceleration], blocks: 1).Run(0, 1);
        }
        else
        {
            Jobs.For(Pairs<T>(hitwith, sides[0], Blocks), Blocks, OneThread ? Blocks : 1);
            var totals = new SideTotals<T>(columns[Acceleration], sides[0], 3 * columns.Padded);
            int batches = (totals.Length + TotalsBatch - 1) / TotalsBatch;
            Jobs.For(totals, batches, OneThread ? batches : 1);
        }

        columns.AddScaledVectors<T>(Acceleration, FromLater, 1);
    }

    private PairRows<T> Pairs<T>(int[] hitwith, double* sides, int blocks) where T : struct, ILanes<T> => new()
    {
        Position = columns[Position],
        Velocity = columns[Velocity],
        Pull = columns[Pull],
        Radius = columns[Radius],
        Reach = columns[Reach],
        FromLater = columns[FromLater],
        Sides = sides,
        Stride = columns.Padded,
        Count = count,
        Blocks = blocks,
        Dt = dt,
        Hitwith = hitwith,
    };

    /// <summary>
    /// The pairs of one substep, a row for each body with all later ones. An item is a block of rows: every so many-th row,
    /// from the block's number on, so that each block has as many long rows as short ones. A block adds the pulls on the
    /// later bodies into sums of its own, unless it is the only one; the pulls on a row's own body, and its contact, belong
    /// to that row alone.
    /// </summary>
    private readonly struct PairRows<T> : IJob where T : struct, ILanes<T>
    {
        public required double* Position { get; init; }
        public required double* Velocity { get; init; }
        public required double* Pull { get; init; }
        public required double* Radius { get; init; }
        public required double* Reach { get; init; }
        public required double* FromLater { get; init; }

        /// <summary>The first block's three columns of sums, followed by the others'.</summary>
        public required double* Sides { get; init; }

        public required nint Stride { get; init; }
        public required int Count { get; init; }
        public required int Blocks { get; init; }
        public required double Dt { get; init; }
        public required int[] Hitwith { get; init; }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Run(int start, int end)
        {
            for (int block = start; block < end; block++)
            {
                int body = block;
                if (Blocks > 1)
                {
                    ClearUnwritten(block);
                    if (body < Count - 1)
                        Row<Starting>(body, block);
                    body += Blocks;
                }

                for (; body < Count - 1; body += Blocks)
                    Row<Adding>(body, block);
            }
        }

        /// <summary>
        /// Clears the block's sums that none of its rows write, before its first row and in the padding, so that a pass
        /// depends on nothing left from the last one: not even on one with another body count or register width.
        /// </summary>
        private void ClearUnwritten(int block)
        {
            nint first = block < Count - 1 ? (block + 1) & -T.Count : Stride, end = (Count + T.Count - 1) & -T.Count;
            for (double* side = Sides + block * 3 * Stride, beyond = side + 3 * Stride; side < beyond; side += Stride)
            {
                new Span<double>(side, (int)first).Clear();
                new Span<double>(side + end, (int)(Stride - end)).Clear();
            }
        }

        /// <summary>One row's pulls, and its first contact unless it has one.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private void Row<TStart>(int body, int block) where TStart : struct, IStart
        {
            // Read afresh for each row, what the rows need stays out of the registers that the pairs need.
            bool anyNear = AttractLaterBodies<TStart>(body, Count, Stride, Position, Position + Stride, Position + 2 * Stride,
                Pull, Reach, Sides + block * 3 * Stride, FromLater);
            if (anyNear && Hitwith[body] == Gravity.None)
                Hitwith[body] = FirstContact(body);
        }

        /// <summary>
        /// Returns whether any later body is within reach: nearer than the sum of both bodies' reaches. Which of them are,
        /// <see cref="Near"/> tells again; to the bit, since it works the distances out in the same way.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static bool AttractLaterBodies<TStart>(int body, nint count, nint stride, double* x, double* y, double* z,
            double* pull, double* reach, double* side, double* fromLater) where TStart : struct, IStart
        {
            T ownX = T.All(x[body]), ownY = T.All(y[body]), ownZ = T.All(z[body]), ownPull = T.All(-pull[body]);
            T sumX = default, sumY = default, sumZ = default, closest = T.All(double.MaxValue);
            double* sx = side, sy = sx + stride, sz = sy + stride;

            // Starting on a whole register keeps loads aligned with the previous row's stores. Only in that first register
            // are there earlier lanes to mask off.
            nint k = (body + 1) & -T.Count;
            T firstLanes = T.All(body - k);
            T squared = Squared(k, x, y, z, ownX, ownY, ownZ, out T dx, out T dy, out T dz);
            T distance = T.Sqrt(squared);
            T inverseCube = T.WhereLess(firstLanes, T.Indices, T.All(1) / (squared * squared) * distance);
            AddPulls<TStart>(k, pull, sx, sy, sz, ownPull, dx, dy, dz, inverseCube, ref sumX, ref sumY, ref sumZ);
            uint near = T.BitsWhereLess(distance - T.Load(reach + k), T.All(reach[body])) & FirstLaneBits(firstLanes);

            for (k += T.Count; k < count; k += T.Count)
            {
                squared = Squared(k, x, y, z, ownX, ownY, ownZ, out dx, out dy, out dz);

                // In this form the division need not wait for the root.
                distance = T.Sqrt(squared);
                inverseCube = T.All(1) / (squared * squared) * distance;
                AddPulls<TStart>(k, pull, sx, sy, sz, ownPull, dx, dy, dz, inverseCube, ref sumX, ref sumY, ref sumZ);
                closest = T.Min(closest, distance - T.Load(reach + k));
            }

            // Kept apart until all rows are done: the next row's loads would otherwise wait for these sums.
            Double3 sums = T.Sums(sumX, sumY, sumZ);
            fromLater[body] = sums.X;
            fromLater[body + stride] = sums.Y;
            fromLater[body + 2 * stride] = sums.Z;
            return (near | T.BitsWhereLess(closest, T.All(reach[body]))) != 0;
        }

        /// <summary>The separations from the row's body to a register of later bodies, and their squared lengths.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static T Squared(nint k, double* x, double* y, double* z, T ownX, T ownY, T ownZ, out T dx, out T dy, out T dz)
        {
            (dx, dy, dz) = (T.Load(x + k) - ownX, T.Load(y + k) - ownY, T.Load(z + k) - ownZ);
            return T.MultiplyAdd(dx, dx, T.MultiplyAdd(dy, dy, T.MultiplyAdd(dz, dz, T.All(Gravity.Softening))));
        }

        /// <summary>Adds the pulls both ways: into the row's sums, and into the block's sums for the later bodies.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static void AddPulls<TStart>(nint k, double* pull, double* sx, double* sy, double* sz, T ownPull, T dx, T dy, T dz,
            T inverseCube, ref T sumX, ref T sumY, ref T sumZ) where TStart : struct, IStart
        {
            T towards = inverseCube * T.Load(pull + k), back = inverseCube * ownPull;
            sumX = T.MultiplyAdd(dx, towards, sumX);
            sumY = T.MultiplyAdd(dy, towards, sumY);
            sumZ = T.MultiplyAdd(dz, towards, sumZ);
            T.MultiplyAdd(dx, back, TStart.Starts ? T.All(0) : T.Load(sx + k)).Store(sx + k);
            T.MultiplyAdd(dy, back, TStart.Starts ? T.All(0) : T.Load(sy + k)).Store(sy + k);
            T.MultiplyAdd(dz, back, TStart.Starts ? T.All(0) : T.Load(sz + k)).Store(sz + k);
        }

        /// <summary>The lanes of the first register that hold later bodies: those past the row's own, at firstLanes.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static uint FirstLaneBits(T firstLanes) => T.BitsWhereLess(firstLanes, T.Indices);

        /// <summary>One bit for each later body in the register that is within reach of the row's body.</summary>
        private uint Near(int body, nint k)
        {
            double* x = Position, y = x + Stride, z = y + Stride;
            T squared = Squared(k, x, y, z, T.All(x[body]), T.All(y[body]), T.All(z[body]), out _, out _, out _);
            uint near = T.BitsWhereLess(T.Sqrt(squared) - T.Load(Reach + k), T.All(Reach[body]));
            return k > body ? near : near & FirstLaneBits(T.All(body - k));
        }

        private int FirstContact(int body)
        {
            double* x = Position, y = x + Stride, z = y + Stride;
            double* vx = Velocity, vy = vx + Stride, vz = vy + Stride;
            for (nint k = (body + 1) & -T.Count; k < Count; k += T.Count)
            {
                for (uint bits = Near(body, k); bits != 0; bits &= bits - 1)
                {
                    nint other = k + BitOperations.TrailingZeroCount(bits);
                    var separation = new Double3(x[other] - x[body], y[other] - y[body], z[other] - z[body]);
                    Double3 travel = new Double3(vx[body] - vx[other], vy[body] - vy[other], vz[body] - vz[other]) * Dt;
                    if (Gravity.Touches(separation, travel, Radius[body] + Radius[other]))
                        return (int)other;
                }
            }

            return Gravity.None;
        }
    }

    /// <summary>Whether a row starts its block's sums for the later bodies, or adds to them.</summary>
    private interface IStart
    {
        static abstract bool Starts { get; }
    }

    private struct Starting : IStart
    {
        public static bool Starts => true;
    }

    private struct Adding : IStart
    {
        public static bool Starts => false;
    }

    /// <summary>Adds every block's sums into the accelerations, block by block in their order; an item is a run of doubles.</summary>
    private readonly struct SideTotals<T>(double* accelerations, double* sides, int length) : IJob where T : struct, ILanes<T>
    {
        public int Length => length;

        /// <summary>Four registers at a time, so that their additions overlap instead of each waiting for the last.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Run(int start, int end)
        {
            int k = start * TotalsBatch, last = Math.Min(end * TotalsBatch, length);
            for (; k + 4 * T.Count <= last; k += 4 * T.Count)
            {
                double* to = accelerations + k;
                T a = T.Load(to), b = T.Load(to + T.Count), c = T.Load(to + 2 * T.Count), d = T.Load(to + 3 * T.Count);
                for (double* side = sides + k, beyond = side + Blocks * length; side < beyond; side += length)
                {
                    a += T.Load(side);
                    b += T.Load(side + T.Count);
                    c += T.Load(side + 2 * T.Count);
                    d += T.Load(side + 3 * T.Count);
                }

                a.Store(to);
                b.Store(to + T.Count);
                c.Store(to + 2 * T.Count);
                d.Store(to + 3 * T.Count);
            }

            for (; k < last; k += T.Count)
            {
                T total = T.Load(accelerations + k);
                for (double* side = sides + k, beyond = side + Blocks * length; side < beyond; side += length)
                    total += T.Load(side);
                total.Store(accelerations + k);
            }
        }
    }
}
