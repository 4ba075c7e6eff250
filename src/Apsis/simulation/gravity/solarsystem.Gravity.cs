namespace Apsis;

public sealed partial class solarsystem
{
    private const int Batch = 32;
    private const float RocheMessageSeconds = 20;

    private readonly Leapfrog leapfrog = new();

    /// <summary>The bodies that have been handed to the Roche break-up; none is handed over twice.</summary>
    private readonly HashSet<CelestialBody> rochedone = [];

    /// <summary>The length of the last step's substeps, in time units.</summary>
    private float integratedStep;

    /// <summary>
    /// A body's place and velocity relative to another at the start of the substep of this step in which it ran into it; none
    /// if it did not. What follows that substep is worthless: a pass through the other's centre can fling it any way.
    /// </summary>
    public (Double3 Offset, Double3 Velocity)? Approach(CelestialBody body, CelestialBody other)
    {
        int own = Array.IndexOf(bodies, body), target = Array.IndexOf(bodies, other), count = bodystartpos.Length;
        if (own < 0 || target < 0 || count != bodies.Length || integratedStep == 0)
            return null;

        Double3 offset = bodystartpos[own] - bodystartpos[target];
        for (int first = 0; first + count <= Math.Min(substeps * count, substeppos!.Length); first += count)
        {
            Double3 travel = substeppos[first + own] - substeppos[first + target] - offset;
            if (Gravity.Touches(-offset, travel, (body.radius + other.radius) / Units.Km))
                return (offset, travel / integratedStep);
            offset += travel;
        }

        return null;
    }

    private void MoveByGravity(float step)
    {
        CelestialBody? centre = gm.centertarget?.FindBelow<CelestialBody>();
        asteroidcv = centre?.currentvelocity ?? default;

        CopyBodiesIn();
        SeedAccelerations();
        Integrate(integratedStep = step);
        WriteBodiesBack(Array.IndexOf(bodies, centre));
        StartMerges();
        BreakInsideRocheLimits();
    }

    private void CopyBodiesIn()
    {
        for (int i = 0; i < bodies.Length; i++)
        {
            CelestialBody body = bodies[i];

            // A body that was replaced, moved or edited since the last kick makes that kick's accelerations stale.
            accelInitialised &= bodycurrentpos[i] == body.currentpos && bodymass[i] == body.mass
                && ssthrust[i] == body.spaceshipthrust;

            bodymass[i] = body.mass;
            bodyradius[i] = body.radius;
            bodycbrtdens[i] = gm.roche ? (float)Math.Cbrt(body.densiteit) : 0;
            bodycurrentpos[i] = bodystartpos[i] = body.currentpos;
            bodycurrentvel[i] = body.currentvelocity;
            ssthrust[i] = body.spaceshipthrust;
            inroche2[i] = hitwith[i] = Gravity.None;
        }
    }

    private void SeedAccelerations()
    {
        if (accelInitialised)
            return;

        var job = new AccelOnly
        {
            gravconst = gm.gravconst,
            bodycurrentpos = bodycurrentpos,
            bodymass = bodymass,
            ssthrust = ssthrust,
            accelerations = accelerations,
        };
        Jobs.For(job, bodies.Length, Batch);
        accelInitialised = true;
    }

    private void Integrate(float step)
    {
        SubstepLoop job = SubstepJob(step);
        Timing physsw = Clock.StartTiming();
        job.Execute(leapfrog);
        LearnCost((float)physsw.Milliseconds);
    }

    private SubstepLoop SubstepJob(float step) => new()
    {
        gravconst = gm.gravconst,
        dt = step,
        substeps = substeps,
        nbodies = bodies.Length,
        computeRoche = gm.roche,
        bodycurrentpos = bodycurrentpos,
        bodycurrentvel = bodycurrentvel,
        accelerations = accelerations,
        ssthrust = ssthrust,
        bodymass = bodymass,
        bodyradius = bodyradius,
        bodycbrtdens = bodycbrtdens,
        inroche2 = inroche2,
        hitwith = hitwith,
        substeppos = substeppos!,
    };

    /// <summary>Compiles the kernel on two dummies, so that the cost model does not time the compiler.</summary>
    private void WarmUpKernel()
    {
        SubstepLoop job = SubstepLoop.For(bodyCount: 2, substepCount: 1) with { computeRoche = true };
        job.bodyradius[0] = 1;
        job.Execute(leapfrog);
    }

    /// <summary>Moves the bodies, less the centre body's displacement. Broken bodies pull but are not moved.</summary>
    private void WriteBodiesBack(int centre)
    {
        centerdeltaframe = centre >= 0 ? bodycurrentpos[centre] - bodies[centre].currentpos : default;
        for (int i = 0; i < bodies.Length; i++)
        {
            bodycurrentpos[i] -= centerdeltaframe;
            if (!bodies[i].IsIntact)
                continue;

            bodies[i].currentvelocity = bodycurrentvel[i];
            bodies[i].MoveTo(bodycurrentpos[i]);
        }
    }

    private void StartMerges()
    {
        for (int i = 0; i < bodies.Length; i++)
        {
            if (hitwith[i] == Gravity.None)
                continue;

            CelestialBody first = bodies[i], second = bodies[hitwith[i]];
            if (first.CanSwallow(second))
                first.startmerge(second, skipdistance: true);
            else
                second.startmerge(first, skipdistance: true);
        }
    }

    private void BreakInsideRocheLimits()
    {
        for (int i = 0; i < bodies.Length; i++)
        {
            CelestialBody body = bodies[i];
            if (inroche2[i] == Gravity.None || body.tbd || !body.IsIntact || body.IsBlackHole || !rochedone.Add(body))
                continue;

            // With break-up set to nothing the body stays whole, so nothing is said of it.
            CelestialBody cause = bodies[inroche2[i]];
            string message = $"{body.schrijfnaam} torn apart by {cause.schrijfnaam}'s Roche limit";
            if (gm.BreaksUp)
                gm.ShowMessage(Markup.Escape(message), RocheMessageSeconds);
            gm.rochebreak(body.Root, cause.Root);
        }
    }
}
