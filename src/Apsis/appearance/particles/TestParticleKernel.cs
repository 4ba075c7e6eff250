using System.Runtime.CompilerServices;

namespace Apsis;

/// <summary>
/// Carries a register's worth of test particles through all substeps. Each substep drifts first and kicks after, because the
/// bodies' positions are those at its end: the other way round, a ring would circle a point one step's travel ahead of its
/// planet.
/// </summary>
internal static unsafe class TestParticleKernel<T> where T : struct, ILanes<T>
{
    /// <summary>A block holds rows of one value a lane: position x, y, z, velocity x, y, z, and the body hit.</summary>
    private const int PositionRow = 0, VelocityRow = 3, HitRow = 6, Rows = 7;

    public static void Advance(in TestParticleJob job, int start, int end)
    {
        double* block = stackalloc double[Rows * T.Count];
        for (int first = start; first < end; first += T.Count)
        {
            int count = Math.Min(T.Count, end - first);
            Gather(job, first, count, block);
            Integrate(job, block);
            Scatter(job, first, count, block);
        }
    }

    private static void Gather(in TestParticleJob job, int first, int count, double* block)
    {
        for (int lane = 0; lane < T.Count; lane++)
        {
            // Spare lanes repeat the last particle, so that they never take the slow path on their own account.
            int particle = first + Math.Min(lane, count - 1);
            Write(Row(block, PositionRow) + lane, job.Positions[particle]);
            Write(Row(block, VelocityRow) + lane, job.Velocities[particle]);
            Row(block, HitRow)[lane] = HitCode.None;
        }
    }

    private static void Scatter(in TestParticleJob job, int first, int count, double* block)
    {
        for (int lane = 0; lane < count; lane++)
        {
            int particle = first + lane;
            job.Positions[particle] = Read(Row(block, PositionRow) + lane) - job.CentreShift;
            job.Velocities[particle] = Read(Row(block, VelocityRow) + lane);
            int hit = (int)Row(block, HitRow)[lane];
            if (hit != HitCode.None && job.Hits is { } hits && hits[particle] != HitCode.Consumed)
                hits[particle] = hit;
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.NoInlining)]
    private static void Integrate(in TestParticleJob job, double* block)
    {
        double* position = Row(block, PositionRow), velocity = Row(block, VelocityRow);
        T x = T.Load(position), y = T.Load(Row(position, 1)), z = T.Load(Row(position, 2));
        T vx = T.Load(velocity), vy = T.Load(Row(velocity, 1)), vz = T.Load(Row(velocity, 2));
        double sweep = job.Swept ? job.Step : 0;
        fixed (Attractor* attractors = job.Attractors)
        {
            Attractor* body = attractors;
            for (int substep = 0; substep < job.Substeps; substep++)
            {
                T step = T.All(job.Step), kept = T.All(job.SpeedKept);
                x = T.MultiplyAdd(vx, step, x);
                y = T.MultiplyAdd(vy, step, y);
                z = T.MultiplyAdd(vz, step, z);
                T sx = vx * T.All(sweep), sy = vy * T.All(sweep), sz = vz * T.All(sweep);
                T margin = Dot(sx, sy, sz, sx, sy, sz) * T.All(4);
                for (Attractor* end = body + job.Bodies; body < end; body++)
                {
                    T dx = T.All(body->Position.X) - x, dy = T.All(body->Position.Y) - y, dz = T.All(body->Position.Z) - z;
                    T squared = Dot(dx, dy, dz, dx, dy, dz);
                    T kick = LaneMath.OverCube(T.All(body->Kick), squared);
                    if (T.BitsWhereLess(squared, T.All(body->Watched) + margin) != 0)
                    {
                        RecordHits(body, dx, dy, dz, sx, sy, sz, Row(block, HitRow));
                        kick = T.WhereLess(T.All(body->RadiusSquared), squared, kick);
                    }

                    vx = T.MultiplyAdd(dx, kick, vx);
                    vy = T.MultiplyAdd(dy, kick, vy);
                    vz = T.MultiplyAdd(dz, kick, vz);
                }

                vx *= kept;
                vy *= kept;
                vz *= kept;
            }
        }

        Store(position, x, y, z);
        Store(velocity, vx, vy, vz);
    }

    /// <summary>
    /// Marks the lanes whose path, as the body saw it, came inside the body: d ends at the body, s is the particle's own.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void RecordHits(Attractor* body, T dx, T dy, T dz, T sx, T sy, T sz, double* hits)
    {
        T px = T.All(body->Travel.X) - sx, py = T.All(body->Travel.Y) - sy, pz = T.All(body->Travel.Z) - sz;
        T zero = T.All(0), one = T.All(1);
        T back = Dot(px, py, pz, dx, dy, dz) / Dot(px, py, pz, px, py, pz);
        back = T.WhereLess(zero, back, back);
        back = one + T.WhereLess(back, one, back - one);
        T mx = dx - back * px, my = dy - back * py, mz = dz - back * pz;
        T before = T.Load(hits);
        (before + T.WhereLess(Dot(mx, my, mz, mx, my, mz), T.All(body->RadiusSquared), T.All(body->Body) - before)).Store(hits);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static T Dot(T ax, T ay, T az, T bx, T by, T bz) => T.MultiplyAdd(az, bz, T.MultiplyAdd(ay, by, ax * bx));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double* Row(double* block, int row) => block + row * T.Count;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void Store(double* rows, T x, T y, T z)
    {
        x.Store(rows);
        y.Store(Row(rows, 1));
        z.Store(Row(rows, 2));
    }

    private static void Write(double* lane, Double3 value) => (*lane, *Row(lane, 1), *Row(lane, 2)) = value;

    private static Double3 Read(double* lane) => new(*lane, *Row(lane, 1), *Row(lane, 2));
}
