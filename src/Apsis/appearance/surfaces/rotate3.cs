namespace Apsis;

/// <summary>Spins a storm shell about its own z axis, on which the storm's eye lies.</summary>
public sealed class rotate3 : Component
{
    private const float HoursPerDay = 24;

    protected override void OnStep() => Object.Turn(0, 0, rotate2.Drift * Clock.StepLength / HoursPerDay);
}
