namespace Apsis;

/// <summary>Turns its object slowly about its own y axis, also while time stands still.</summary>
public sealed class roteer : Component
{
    private const float DegreesPerFrame = 0.1f;

    protected override void OnFrame() => Object.Turn(0, DegreesPerFrame, 0);
}
