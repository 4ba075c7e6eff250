namespace Apsis;

/// <summary>Advances the world in every physics step: the date, and every body on rails or by gravity.</summary>
public sealed partial class solarsystem : Component
{
    /// <summary>A longer wait between two steps, in real seconds, means that the program was suspended or stalled.</summary>
    private const double StallSeconds = 0.25;

    /// <summary>Loading makes the first seconds slow without being a stall.</summary>
    private const double SettlingSeconds = 5;

    public gamemanager gm = null!;
    public tijd clock = null!;

    /// <summary>The bodies of the current step, in the order of the published arrays.</summary>
    public CelestialBody[] bodies = [];

    /// <summary>Nominal length of one substep in time units; only the clock sets it.</summary>
    public float dt;

    /// <summary>Substeps of the current step.</summary>
    public int substeps = 1;

    /// <summary>The part of the speed that lies beyond the engine's time scale.</summary>
    public float boost = 1;

    /// <summary>+1 forwards; -1 backwards, which only the rails can do.</summary>
    public int timedirection = 1;

    /// <summary>Physics steps so far, skipped ones included.</summary>
    public int counter;

    /// <summary>Set to have the next step clear all trails.</summary>
    public bool cleartrails;

    /// <summary>Velocity of the body that is held still; zero when there is none.</summary>
    public Double3 asteroidcv;

    /// <summary>How far that body moved in the last step; everything was moved back by as much.</summary>
    public Double3 centerdeltaframe;

    private double lastfixedreal;
    private int resumeskipframe = -1;
    private bool prevresumegap;

    public override int Order => StartOrder.PhysicsStep;

    public override StepStage Stage => StepStage.Simulation;

    /// <summary>The simulation speed: 1 is about 22 simulated hours a second.</summary>
    public float Speed => Clock.Scale * boost;

    /// <summary>Gravity starts from the positions and velocities of the rails, so it waits for their first evaluation.</summary>
    private bool UsesGravity => gm.rekenmode != Modes.Rails && gm.banenklaar;

    /// <summary>One physics step.</summary>
    public void Step()
    {
        counter++;
        bodies = gm.bodies;
        if (SkipAfterStall())
            return;

        KeepWithinGravityLimits();
        float step = ChooseSubsteps();
        if (!AdvanceDate(step))
            return;

        SetStepLength(step, substeps);
        ClearTrailsIfAsked();
        SizeArrays();
        if (UsesGravity)
            MoveByGravity(step);
        else
            MoveOnRails();
    }

    protected override void OnStart()
    {
        bodies = gm.bodies;
        newarrays();
        WarmUpKernel();
        clock.setdt();
    }

    protected override void OnStep() => Step();

    protected override void OnFrame() => ShowDate();

    /// <summary>Drops the steps with which the engine would catch up after a stall, so that the date does not jump.</summary>
    private bool SkipAfterStall()
    {
        double now = Clock.ExactRealTime;
        bool stalled = lastfixedreal > 0 && now > SettlingSeconds && now - lastfixedreal > StallSeconds;
        if (stalled && !prevresumegap)
            resumeskipframe = Clock.Frame;

        prevresumegap = stalled;
        lastfixedreal = now;
        return Clock.Frame == resumeskipframe;
    }

    private void ClearTrailsIfAsked()
    {
        if (!cleartrails)
            return;

        cleartrails = false;
        foreach (TrailRenderer trail in Scene.Running<TrailRenderer>())
            trail.Clear();
    }
}
