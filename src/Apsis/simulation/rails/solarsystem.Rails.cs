namespace Apsis;

public sealed partial class solarsystem
{
    /// <summary>The binary stars, with the size of their relative orbit (AU) and their total mass (Earth masses).</summary>
    private static readonly (string First, string Second, double A, double Mass)[] Binaries =
    [
        ("Alpha Centauri A", "Alpha Centauri B", 23.7, 656_700),
        ("Sirius A", "Sirius B", 19.83, 1_016_730),
        ("Procyon A", "Procyon B", 15, 693_330),
    ];

    private void MoveOnRails()
    {
        bool firstPlacement = !gm.banenklaar;
        gm.herbereken();

        CelestialBody? centre = gm.centertarget?.FindBelow<CelestialBody>();
        centerdeltaframe = -(centre?.banenpos2() ?? default);
        MoveRailCentres(-centerdeltaframe);
        foreach (CelestialBody body in bodies)
            body.banenpos1();

        AdjustBinaryVelocities();
        asteroidcv = centre?.currentvelocity ?? default;
        PublishRailStep();
        if (firstPlacement)
            StartTrails();
    }

    /// <summary>Holds the centre body still by moving what all rails are measured from, once a step.</summary>
    private void MoveRailCentres(Double3 centervector)
    {
        gm.SunBody.currentpos += centervector;
        gm.MoveBarycentres(centervector);
        gm.alphacbc.ExactPosition = gm.alphabcpos;
        gm.siriusbc.ExactPosition = gm.siriusbcpos;
        gm.procyonbc.ExactPosition = gm.procyonbcpos;
    }

    /// <summary>The rails give each star of a pair its direction; its speed is its share of the pair's relative speed.</summary>
    private void AdjustBinaryVelocities()
    {
        foreach ((string firstName, string secondName, double a, double mass) in Binaries)
        {
            if (gm.Linked(firstName).FindBelow<CelestialBody>() is not { Active: true } first
                || gm.Linked(secondName).FindBelow<CelestialBody>() is not { Active: true } second)
                continue;

            double speed = gamemanager.berekenbanen.VisViva(mass, (first.currentpos - second.currentpos).Length() / Units.Au, a);
            first.currentvelocity = first.currentvelocity.Normalized * (speed * second.mass / mass);
            second.currentvelocity = second.currentvelocity.Normalized * (speed * first.mass / mass);
        }
    }

    private void PublishRailStep()
    {
        for (int i = 0; i < bodies.Length; i++)
        {
            bodymass[i] = bodies[i].mass;
            bodyradius[i] = bodies[i].radius;
            bodycurrentpos[i] = bodies[i].currentpos;

            // As under gravity, before the centre body is held still: test particles take that shift last.
            substeppos![i] = bodycurrentpos[i] + centerdeltaframe;
        }

        accelInitialised = false;
    }

    /// <summary>Trails begin where the bodies were first placed, not where the scene had left them.</summary>
    private static void StartTrails()
    {
        foreach (TrailRenderer trail in Scene.FindAll<TrailRenderer>())
        {
            trail.Clear();
            trail.Enabled = gamemanager.settings.trailsinst == 1;
        }
    }
}
