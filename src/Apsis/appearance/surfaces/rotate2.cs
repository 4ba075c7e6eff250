namespace Apsis;

/// <summary>Lets a cloud shell drift over its body, the faster the shorter the body's day.</summary>
public sealed class rotate2 : Component
{
    /// <summary>Degrees per second of scaled time for a day of one hour.</summary>
    public const float Drift = 3000;

    private CelestialBody? cb;

    protected override void OnSwitchedOn() => cb = Object.FindAbove<CelestialBody>();

    protected override void OnStep()
    {
        if (cb is { dag: not 0 })
            Object.Turn(0, -Drift * Clock.StepLength / cb.dag, 0);
    }
}
