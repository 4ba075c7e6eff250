using System.Runtime.CompilerServices;

namespace Apsis;

/// <summary>
/// Carries a register's worth of test particles through all substeps. Each substep drifts first and kicks after, because the
/// bodies' positions are those at its end: the other way round, a ring would circle a point one step's travel ahead of its
/// planet.
/// </summary>
internal static unsafe class TestParticleKernel<T> where T : struct, ILanes<T>
{
    /// <summary>
    /// A block holds rows of one value a lane: position x, y, z, velocity x, y, z, and the body hit. Each row spans two
    /// registers, which go through the bodies side by side: the second hides the latency of the first's long chain of
    /// dependent steps, and both share each body's loads.
    /// </summary>
    private const int PositionRow = 0, VelocityRow = 3, HitRow = 6, Rows = 7, Groups = 2;

    private static int Width => Groups * T.Count;

    public static void Advance(in TestParticleJob job, int start, int end)
    {
        double* block = stackalloc double[Rows * Width];
        for (int first = start; first < end; first += Width)
        {
            int count = Math.Min(Width, end - first);
            Gather(job, first, count, block);
            Integrate(job, block);
            Scatter(job, first, count, block);
        }
    }

    private static void Gather(in TestParticleJob job, int first, int count, double* block)
    {
        for (int lane = 0; lane < Width; lane++)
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
        double* position = Row(block, PositionRow), velocity = Row(block, VelocityRow), hits = Row(block, HitRow);
        double* position1 = position + T.Count, velocity1 = velocity + T.Count;
        T x0 = T.Load(position), y0 = T.Load(Row(position, 1)), z0 = T.Load(Row(position, 2));
        T vx0 = T.Load(velocity), vy0 = T.Load(Row(velocity, 1)), vz0 = T.Load(Row(velocity, 2));
        T x1 = T.Load(position1), y1 = T.Load(Row(position1, 1)), z1 = T.Load(Row(position1, 2));
        T vx1 = T.Load(velocity1), vy1 = T.Load(Row(velocity1, 1)), vz1 = T.Load(Row(velocity1, 2));
        double sweep = job.Swept ? job.Step : 0;
        fixed (Attractor* attractors = job.Attractors)
        {
            Attractor* body = attractors;
            for (int substep = 0; substep < job.Substeps; substep++)
            {
                T step = T.All(job.Step), kept = T.All(job.SpeedKept), swept = T.All(sweep);
                AddScaled(ref x0, ref y0, ref z0, vx0, vy0, vz0, step);
                AddScaled(ref x1, ref y1, ref z1, vx1, vy1, vz1, step);
                T sx0 = vx0 * swept, sy0 = vy0 * swept, sz0 = vz0 * swept;
                T sx1 = vx1 * swept, sy1 = vy1 * swept, sz1 = vz1 * swept;
                T margin0 = Dot(sx0, sy0, sz0, sx0, sy0, sz0) * T.All(4), margin1 = Dot(sx1, sy1, sz1, sx1, sy1, sz1) * T.All(4);
                for (Attractor* end = body + job.Bodies; body < end; body++)
                {
                    // The position leads the record. Read through a pointer, each coordinate goes straight from memory into
                    // every lane, where the record's own field would first be copied out.
                    double* centre = (double*)body;
                    T bx = T.All(centre[0]), by = T.All(centre[1]), bz = T.All(centre[2]);
                    T dx0 = bx - x0, dy0 = by - y0, dz0 = bz - z0;
                    T dx1 = bx - x1, dy1 = by - y1, dz1 = bz - z1;
                    T squared0 = Dot(dx0, dy0, dz0, dx0, dy0, dz0), squared1 = Dot(dx1, dy1, dz1, dx1, dy1, dz1);
                    T kick = T.All(body->Kick);
                    T kick0 = LaneMath.OverCube(kick, squared0), kick1 = LaneMath.OverCube(kick, squared1);
                    T watched = T.All(body->Watched);
                    if ((T.BitsWhereLess(squared0, watched + margin0) | T.BitsWhereLess(squared1, watched + margin1)) != 0)
                    {
                        T inside = T.All(body->RadiusSquared);
                        RecordHits(body, dx0, dy0, dz0, sx0, sy0, sz0, hits);
                        RecordHits(body, dx1, dy1, dz1, sx1, sy1, sz1, hits + T.Count);
                        kick0 = T.WhereLess(inside, squared0, kick0);
                        kick1 = T.WhereLess(inside, squared1, kick1);
                    }

                    AddScaled(ref vx0, ref vy0, ref vz0, dx0, dy0, dz0, kick0);
                    AddScaled(ref vx1, ref vy1, ref vz1, dx1, dy1, dz1, kick1);
                }

                vx0 *= kept;
                vy0 *= kept;
                vz0 *= kept;
                vx1 *= kept;
                vy1 *= kept;
                vz1 *= kept;
            }
        }

        Store(position, x0, y0, z0);
        Store(velocity, vx0, vy0, vz0);
        Store(position1, x1, y1, z1);
        Store(velocity1, vx1, vy1, vz1);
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

    /// <summary>a += b × scale, for each coordinate.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static void AddScaled(ref T ax, ref T ay, ref T az, T bx, T by, T bz, T scale)
    {
        ax = T.MultiplyAdd(bx, scale, ax);
        ay = T.MultiplyAdd(by, scale, ay);
        az = T.MultiplyAdd(bz, scale, az);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static T Dot(T ax, T ay, T az, T bx, T by, T bz) => T.MultiplyAdd(az, bz, T.MultiplyAdd(ay, by, ax * bx));

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static double* Row(double* block, int row) => block + row * Width;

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
