using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Apsis;

public sealed partial class solarsystem
{
    /// <summary>All substeps of one physics step as a kick-drift-kick leapfrog, with contacts and Roche limits.</summary>
    public struct SubstepLoop
    {
        public required double gravconst;

        /// <summary>Length of one substep, in time units.</summary>
        public required double dt;
        public required int substeps;
        public required int nbodies;
        public required bool computeRoche;
        public required Double3[] bodycurrentpos;
        public required Double3[] bodycurrentvel;

        /// <summary>On entry those of the previous step's last kick, so that steps join into one leapfrog.</summary>
        public required Double3[] accelerations;
        public required Double3[] ssthrust;
        public required float[] bodymass;
        public required float[] bodyradius;
        public required float[] bodycbrtdens;

        /// <summary>Results per body: whose Roche limit holds it, and the first later body that it touched.</summary>
        public required int[] inroche2;
        public required int[] hitwith;
        public required Double3[] substeppos;

        /// <summary>A job with arrays of its own, for massless bodies at rest that the caller fills in.</summary>
        public static SubstepLoop For(int bodyCount, int substepCount) => new()
        {
            gravconst = Units.Gravity,
            dt = tijd.MostGravityStep,
            substeps = substepCount,
            nbodies = bodyCount,
            computeRoche = false,
            bodycurrentpos = new Double3[bodyCount],
            bodycurrentvel = new Double3[bodyCount],
            accelerations = new Double3[bodyCount],
            ssthrust = new Double3[bodyCount],
            bodymass = new float[bodyCount],
            bodyradius = new float[bodyCount],
            bodycbrtdens = new float[bodyCount],
            inroche2 = [.. Enumerable.Repeat(Gravity.None, bodyCount)],
            hitwith = [.. Enumerable.Repeat(Gravity.None, bodyCount)],
            substeppos = new Double3[bodyCount * substepCount],
        };

        /// <summary>Runs on the widest vectors the processor has.</summary>
        public readonly void Execute(Leapfrog leapfrog)
        {
            if (Vector512.IsHardwareAccelerated)
                Execute<Lanes8>(leapfrog);
            else
                Execute<Lanes4>(leapfrog);
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public readonly void Execute<T>(Leapfrog leapfrog) where T : struct, ILanes<T>
        {
            if (substeps < 1)
                return;

            leapfrog.Load(this);
            for (int substep = 0; substep < substeps; substep++)
            {
                leapfrog.KickAndDrift<T>();
                leapfrog.CopyPositionsTo(substeppos.AsSpan(substep * nbodies, nbodies));
                leapfrog.Attract<T>(hitwith);
                leapfrog.Kick<T>();
            }

            leapfrog.Store(this);
            if (!computeRoche)
                return;

            for (int body = 0; body < nbodies; body++)
                inroche2[body] = Gravity.RocheCause(body, bodycurrentpos.AsSpan(0, nbodies), bodyradius, bodycbrtdens);
        }
    }
}
