namespace Apsis;

public sealed partial class planetcrash
{
    /// <summary>Radians a second of the analytic rings.</summary>
    public const float TSUNAMISPEED = 0.12f;

    private const int CellsToWater = 3;

    /// <summary>The simulator of the waves; none while the shell shows analytic rings instead.</summary>
    public tsunamisim? tsunamisimulatie { get; private set; }

    /// <summary>Whether a tsunami belongs to this effect.</summary>
    public bool tsunamiactive;

    /// <summary>Whether the wave has been raised, which happens at settling.</summary>
    public bool tsunamirealigned;

    /// <summary>Whether the tsunami is over, so that the shell only anchors the land mask.</summary>
    public bool maskanchoronly;

    /// <summary>Whether a later effect has taken the shell over.</summary>
    public bool shellhandedoff;

    public float tsunamiamp;

    /// <summary>The front of the analytic rings, in radians.</summary>
    public float tsunamifront;

    /// <summary>Whether a simulated tsunami of this effect is running.</summary>
    public bool tsunamiactief() =>
        tsunamiactive && !maskanchoronly && tsunamisimulatie is { wavesdone: false, IsDestroyed: false };

    public void tsunamihoogte(float h) => tsunamishellmat?.Set(TsunamiValues.Height, tsunamidisplace = h);

    public void tsunamiopacity(float o) => tsunamishellmat?.Set(TsunamiValues.Opacity, tsunamialpha = o);

    public void tsunamigain(float g)
    {
        tsunamisimulatie?.simgain = g;
        tsunamishellmat?.Set(TsunamiValues.Gain, g);
    }

    /// <summary>Gives the tsunami the user's stored settings.</summary>
    public void ApplyTsunamiSettings()
    {
        tsunamihoogte(TsunamiSetting.Height.Value);
        tsunamiopacity(TsunamiSetting.Opacity.Value);
        tsunamigain(TsunamiSetting.Gain.Value);
        tsunamisimulatie?.drama = TsunamiSetting.Pacing.Value;
        tsunamisimulatie?.maxSimDays = TsunamiSetting.Days.Value;
    }

    /// <summary>The wave's amplitude; only an impact that is both wide and fast can lift it above 1.</summary>
    public float berekentsunamiamp()
    {
        if (tsunamiAmpOverride > 0)
            return tsunamiAmpOverride;

        float might = MathF.Sqrt(Maths.Clamp01(ContactRadius / Math.Max(straal2, 1e-9f)) * Maths.Clamp(impactfactor, 0.25f, 9));
        float amplitude =
            Math.Min(tsunamiAmpFloor + tsunamiAmpGain * might, Maths.Lerp(1, Math.Max(tsunamiApocalypse, 1), might - 1));
        return amplitude > tsunamiAmpFloor ? amplitude : tsunamiAmpFloor;
    }

    /// <summary>Ends the tsunami. The shell's object stays, since the firestorm's land mask turns with it.</summary>
    public void retiretoanchor()
    {
        maskanchoronly = true;
        if (shellhandedoff)
            return;
        tsunamisimulatie?.Destroy();
        tsunamishell?.Get<MeshRenderer>()?.Enabled = false;
    }

    private void RunTsunami()
    {
        if (!tsunamiactive || tsunamishell == null || tsunamishellmat == null)
            return;

        UpdateTsuShellFrame();
        if (shellhandedoff || maskanchoronly)
            return;

        Vector3 centre = Quaternion.Conjugate(tsunamishell.Rotation) * impactdir;
        tsunamishellmat.Set(TsunamiValues.Centre, centre);
        tsunamishellmat.Set("_CraterCut", dp.Object.On ? crateredgeangle : 0);
        if (tsunamisimulatie == null)
            SpreadRings(tsunamishellmat);
        else if (!tsunamirealigned)
            RaiseWave(tsunamisimulatie, centre);
        else if (tsunamisimulatie.wavesdone)
            retiretoanchor();
    }

    private void RaiseWave(tsunamisim simulator, Vector3 centre)
    {
        if (!settled)
            return;

        tsunamirealigned = true;
        if (simulator.NearWater(centre, CellsToWater))
            simulator.Seed(centre, tsunamiamp = berekentsunamiamp());

        // A hit on dry land raises no wave, but must not still those of an earlier one.
        else if (simulator.lastmax == 0)
            retiretoanchor();
    }

    private void SpreadRings(Material shell)
    {
        tsunamifront += TSUNAMISPEED * Math.Min(Math.Min(Clock.Delta, Clock.RealDelta), 0.05f);
        shell.Set(ImpactValues.Front, tsunamifront);
        shell.Set(TsunamiValues.Strength, Maths.Clamp01(1.25f - tsunamifront / MathF.PI) * tsunamiamp);
        if (tsunamifront > MathF.PI + 0.6f)
            retiretoanchor();
    }
}
