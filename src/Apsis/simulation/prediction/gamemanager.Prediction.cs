namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>From further away than this, in scene units, nothing of a prediction could be seen.</summary>
    private const double PredictionRange = 10_000_000;

    /// <summary>Points per predicted path; a system built from nothing has few bodies and can afford many more.</summary>
    private const int PathPoints = 100, OwnSystemPathPoints = 3000;

    private static readonly Color PlacedPathColour = new(1, 0, 0.96f, 1), OtherPathColour = new(1, 0.5615f, 0, 0.8f);

    private readonly List<CelestialBody> trajBodies = new(128);
    private readonly Columns trajColumns = new(TrajectoryJob.ColumnCount);
    private Double3[] trajPos = [], trajVel = [], trajPoints = [];
    private float[] trajMass = [];

    /// <summary>Draws the paths that all bodies will take if the body being placed is launched as it is now aimed.</summary>
    public void berekentraject()
    {
        if (settings.ppinst == 0 || Placed is not { } placed
            || (va.Object.ExactPosition - nz!.ExactPosition).Length() > PredictionRange)
            return;

        int steps = buildyourown ? OwnSystemPathPoints : PathPoints;
        GatherPredictedBodies(steps);
        SetPredictionStart(placed);
        (int centerA, int centerB) = PredictionCentre();
        float timestep = PredictionStep(placed);
        new TrajectoryJob
        {
            steps = steps,
            n = trajBodies.Count,
            timestep = timestep,
            gravconst = gravconst,
            centerA = centerA,
            centerB = centerB,
            pos = trajPos,
            vel = trajVel,
            mass = trajMass,
            traj = trajPoints,
        }.Execute(trajColumns);

        for (int i = 0; i < trajBodies.Count; i++)
        {
            CelestialBody body = trajBodies[i];
            bool drawn = body == placed || !OrbitsTooFast(body, timestep);
            DrawPrediction(body, drawn ? trajPoints.AsSpan(steps * i, steps) : [], placed);
        }
    }

    private bool ShipIsAiming => sps.richt;

    /// <summary>A step in which a moon turns half a radian flings it away, on a path that it would never really take.</summary>
    private static bool OrbitsTooFast(CelestialBody body, float timestep) =>
        body.parent is { On: true } parent && parent.FindBelow<CelestialBody>() is { } planet
        && Double3.Distance(body.currentvelocity, planet.currentvelocity) * timestep
            > Double3.Distance(body.currentpos, planet.currentpos) / 2;

    private void GatherPredictedBodies(int steps)
    {
        trajBodies.Clear();
        foreach (CelestialBody body in bodies)
        {
            if (body.Root.On)
                trajBodies.Add(body);
        }

        int room = (int)BitOperations.RoundUpToPowerOf2((uint)trajBodies.Count);
        if (trajMass.Length < room)
            (trajPos, trajVel, trajMass) = (new Double3[room], new Double3[room], new float[room]);

        if (trajPoints.Length < room * steps)
            trajPoints = new Double3[room * steps];
    }

    private void SetPredictionStart(CelestialBody placed)
    {
        bool aboutBarycentre = oh.baryselect == orbithelper.AboutBarycentre;
        for (int i = 0; i < trajBodies.Count; i++)
        {
            CelestialBody body = trajBodies[i];
            trajPos[i] = body.currentpos;
            trajMass[i] = body.mass;
            if (aboutBarycentre && (body == oh.cb1 || body == oh.cbown))
                trajVel[i] = body.currentvelocitysim;
            else if (body == placed && !aboutBarycentre && !ShipIsAiming)
                trajVel[i] = nz!.Forward * (placed.initialvelocity * Units.KmPerSecond);
            else
                trajVel[i] = body.currentvelocity;
        }
    }

    /// <summary>Time units between two points: the path grows with the view and shrinks with the launch speed.</summary>
    private float PredictionStep(CelestialBody placed)
    {
        const float Longest = 0.5f;
        if (ShipIsAiming)
            return MathF.Sqrt(Math.Max(va2.afst, 0)) * 5 / (10 * Units.KmPerSecond);

        float speed = placed.initialvelocity * Units.KmPerSecond;
        return speed > 0 ? Math.Min(MathF.Sqrt(Math.Max(va.afst, 0)) * 5 / speed, Longest) : Longest;
    }

    /// <summary>The body, or pair of bodies, that is drawn standing still; -1 for none.</summary>
    private (int A, int B) PredictionCentre()
    {
        if (centertarget is not null)
            return (IndexOf(centertarget.FindBelow<CelestialBody>()), -1);

        return oh.baryselect != orbithelper.AboutBarycentre ? (IndexOf(oh.cb1), IndexOf(oh.cb2)) : (-1, -1);

        int IndexOf(CelestialBody? body) => body is null ? -1 : trajBodies.IndexOf(body);
    }

    private void DrawPrediction(CelestialBody body, ReadOnlySpan<Double3> path, CelestialBody placed)
    {
        if (body.Object.FindBelow<LineRenderer>() is not { } line || !line.Object.Name.Contains(ObjectNames.Prediction))
            return;

        if (!line.Enabled)
        {
            line.Enabled = true;
            line.SetWidth(va.dichtste / 100);
            if (buildyourown)
                body.Root.FindBelow<TrailRenderer>()?.Enabled = false;
        }

        line.SetColor(body == placed ? PlacedPathColour : OtherPathColour);
        line.Object.Get<fadepred>()?.Restart();
        line.SetPoints(sps.Enabled && !body.vis ? [] : path);
    }
}
