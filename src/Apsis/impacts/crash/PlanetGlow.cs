namespace Apsis;

/// <summary>
/// A glow mesh around a struck body: a scar that grows while it is driven, then spreads out and cools once released.
/// </summary>
public sealed class PlanetGlow : Component
{
    private const string ScarHeat = "_ScarHeat", ScarSpread = "_ScarSpread", InflowHeat = "_InfHeat", InflowSpread = "_InfSpread";

    /// <summary>Whether the object is destroyed once it has cooled.</summary>
    public bool selfDestruct = true;

    /// <summary>Seconds in which the scar cools, the inflow spreads over the globe, and the inflow cools.</summary>
    public float scarCool = 20, infSpreadDur = 0.4f, infCool = 3;

    /// <summary>The most that the scar's spread grows in a second.</summary>
    public float scarGrow = 6;

    private Renderer glow = null!;
    private float spread, targetSpread;
    private float? coolingFor;

    public void Drive(Vector3 localDir, float wanted, Vector3 localSweep, float stretch)
    {
        if (coolingFor != null)
            return;

        targetSpread = Maths.Clamp01(wanted);
        glow.Material.Set(ImpactValues.Direction, localDir);
        glow.Material.Set("_SweepDir", localSweep);
        glow.Material.Set("_ScarStretch", Maths.Clamp(stretch, 0, 0.9f));
        glow.Material.Set(ScarHeat, 1);
        glow.Material.Set(InflowHeat, 0);
        glow.Enabled = true;
    }

    public void Release()
    {
        if (coolingFor != null)
            return;
        (coolingFor, spread) = (0, Math.Max(spread, targetSpread));
        glow.Material.Set(ScarSpread, spread);
    }

    protected override void OnSwitchedOn() => (glow = Object.Require<Renderer>()).Enabled = false;

    protected override void OnFrame()
    {
        if (coolingFor is { } time)
        {
            Cool((coolingFor = time + Clock.Delta).Value);
        }
        else if (glow.Enabled)
        {
            spread = Maths.MoveTowards(spread, targetSpread, scarGrow * Clock.Delta);
            glow.Material.Set(ScarSpread, spread);
            glow.Material.Set(InflowSpread, spread);
        }
    }

    private void Cool(float time)
    {
        float scar = Left(scarCool), inflow = Left(infCool), unspread = Left(infSpreadDur);
        glow.Material.Set(ScarHeat, scar);
        glow.Material.Set(InflowHeat, inflow);
        glow.Material.Set(InflowSpread, Maths.Lerp(spread, 1, 1 - unspread * unspread));
        if (Math.Max(scar, inflow) > 0.001f)
            return;

        glow.Enabled = false;
        if (selfDestruct)
            Object.Destroy();

        float Left(float seconds) => 1 - Maths.Clamp01(time / Math.Max(seconds, 0.01f));
    }
}
