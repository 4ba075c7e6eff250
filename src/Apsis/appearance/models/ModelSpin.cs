namespace Apsis;

/// <summary>Turns a section of a model about its z axis, at a pace that the speed of time does not change.</summary>
public sealed class ModelSpin : Component
{
    public float DegreesPerSecond;

    private float angle;

    protected override void OnFrame()
    {
        if (Clock.StandsStill)
            return;
        angle = (angle + DegreesPerSecond * (float)Clock.RealDelta) % 360;
        Object.LocalRotation = Quaternion.Euler(0, 0, angle);
    }
}
