/*
 * Advances the bodies by leapfrog: half a velocity step, a full position step, new accelerations,
 * then the other half step. Execute runs the substeps, and VisitPairs adds up gravity and notes
 * contacts. Results go into the job's own arrays, and the accelerations found at the end of one
 * substep open the next.
 */
namespace Apsis.Lab;

/// <summary>The substep job as an ordinary scalar loop: the yardstick for the vector kernel's speed and its results.</summary>
public static class PlainGravity
{
    public static void Execute(in solarsystem.SubstepLoop job)
    {
        Double3[] positions = job.bodycurrentpos, velocities = job.bodycurrentvel, accelerations = job.accelerations;
        for (int substep = 0; substep < job.substeps; substep++)
        {
            for (int j = 0; j < job.nbodies; j++)
            {
                velocities[j] += accelerations[j] * (job.dt / 2);
                positions[j] += velocities[j] * job.dt;
                job.substeppos[substep * job.nbodies + j] = positions[j];
                // Every sum restarts from the thrust before VisitPairs, which adds to both bodies
                // of a pair.
                accelerations[j] = job.ssthrust[j];
            }

            VisitPairs(job);
            for (int j = 0; j < job.nbodies; j++)
                velocities[j] += accelerations[j] * (job.dt / 2);
        }
    }

    private static void VisitPairs(in solarsystem.SubstepLoop job)
    {
        for (int j = 0; j < job.nbodies; j++)
        {
            // Starting after j visits each pair once, with opposite pulls on the two.
            for (int k = j + 1; k < job.nbodies; k++)
            {
                Double3 separation = job.bodycurrentpos[k] - job.bodycurrentpos[j];
                double distance = Math.Sqrt(separation.LengthSquared() + Gravity.Softening);
                Double3 pull = separation * (job.gravconst / (distance * distance * distance));
                job.accelerations[j] += pull * job.bodymass[k];
                job.accelerations[k] -= pull * job.bodymass[j];

                // A body keeps its first contact; its gravity has already been added above.
                if (job.hitwith[j] != Gravity.None)
                    continue;

                // These velocities are the ones that just moved the bodies, so this is their
                // relative movement in this substep.
                Double3 travel = (job.bodycurrentvel[j] - job.bodycurrentvel[k]) * job.dt;
                double radii = ((double)job.bodyradius[j] + job.bodyradius[k]) * (1.0 / Units.Km), gap = distance - radii;
                // A cheap filter before the exact test: with a gap of 10 and a travel of 3, 9 is
                // not above 100 and the pair is passed over.
                if ((gap < 0 || travel.LengthSquared() > gap * gap) && Gravity.Touches(separation, travel, radii))
                    job.hitwith[j] = k;
            }
        }
    }
}
