namespace Apsis;

public sealed partial class solarsystem
{
    /// <summary>Physics steps per real second that gravity mode aims at.</summary>
    private const float targetTickRate = 50;

    /// <summary>Milliseconds of integration allowed per step.</summary>
    private const float physBudgetMs = 4;

    private const int MostSubsteps = 1024;
    private const int MostRaisesPerStep = 8;

    /// <summary>Smoothed cost of one substep in milliseconds; negative until it has been measured.</summary>
    public float physMsPerSub = -1;

    /// <summary>The factor, at least 1, by which substeps are lengthened to stay within the budget.</summary>
    public float dtrelax = 1;

    /// <summary>Whether the user has been told of the current relaxation.</summary>
    private bool relaxgemeld;

    /// <summary>The longest substep, in time units, to which the accuracy option lets a slow device relax.</summary>
    private static float relaxMaxDt =>
        gamemanager.settings.timestepinst switch { 2 => 0.02f, 3 => tijd.MostGravityStep, _ => 0.06f };

    private float RelaxedStep => Math.Min(dt * dtrelax, Math.Max(dt, relaxMaxDt));

    /// <summary>Whether this speed can run at full accuracy, with some of the budget to spare.</summary>
    public bool kanvollesnelheid(float speed)
    {
        float needed = SubstepsNeeded(speed, dt);
        return physMsPerSub > 0 && physMsPerSub * needed <= 2.8f && needed <= 900;
    }

    /// <summary>Takes a new nominal step size, and times the next step as it will run at the given speed.</summary>
    public void SetStepSize(float size, float speed)
    {
        dt = size;
        SetStepLength(dt, UsesGravity ? SubstepCount(speed, dt) : 1);
    }

    private float SubstepsNeeded(float speed, float step) => speed / Math.Max(2 * step * gm.factor2 * targetTickRate, 1e-9f);

    // The ladder's speeds need whole numbers of substeps; rounding errors must not add one.
    private int SubstepCount(float speed, float step) =>
        (int)Math.Clamp(MathF.Ceiling(SubstepsNeeded(speed, step) - 1e-3f), 1, MostSubsteps);

    private void SetStepLength(float step, int substepCount)
    {
        Clock.StepLength = 2 * step * gm.factor2 * substepCount / Math.Max(boost, 1);
        Clock.LongestFrame = Math.Max(step, 1 / targetTickRate);
    }

    private void KeepWithinGravityLimits()
    {
        if (gm.rekenmode == Modes.Rails)
            return;

        if (timedirection < 0)
        {
            timedirection = 1;
            clock.setdt();
        }

        if (Speed > tijd.MostTimeScale && (gm.banenklaar || dtrelax > 1.2f || OverBudget(relaxMaxDt)))
        {
            clock.applyspeed(tijd.MostTimeScale);
            clock.snelheidsdemotie(Strings.Get(gm.banenklaar ? tijd.GravityLimitKey : "lsaccuracylimit"));
        }
    }

    /// <summary>Sets the substep count and returns the substep's length, relaxed when the device is too slow.</summary>
    private float ChooseSubsteps()
    {
        if (!UsesGravity)
        {
            substeps = 1;
            return dt;
        }

        // Whatever switched gravity on, it never runs on the far longer steps of the rails.
        if (dt > tijd.MostGravityStep)
            clock.setdt();

        for (int raises = 0; raises < MostRaisesPerStep && RelaxedStep < relaxMaxDt && OverBudget(RelaxedStep); raises++)
            dtrelax *= 1.5f;

        substeps = SubstepCount(Speed, RelaxedStep);
        return RelaxedStep;
    }

    private bool OverBudget(float step) => physMsPerSub * SubstepsNeeded(Speed, step) > physBudgetMs;

    private void LearnCost(float milliseconds)
    {
        float perSubstep = milliseconds / substeps;
        physMsPerSub = physMsPerSub < 0 ? perSubstep : Maths.Lerp(physMsPerSub, perSubstep, 0.1f);
        if (milliseconds < physBudgetMs / 2)
            dtrelax = Math.Max(0.99f * dtrelax, 1);

        if (relaxgemeld)
        {
            relaxgemeld = dtrelax > 1;
        }
        else if (dtrelax > 1.05f)
        {
            relaxgemeld = true;
            clock.toonmelding(Strings.Get("lsaccuracyreduced"));
        }
    }
}
