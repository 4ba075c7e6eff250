namespace Apsis;

/// <summary>Keeps the range of its object's lamp at a tenth of its body's radius.</summary>
public sealed class setlightrange : Component
{
    protected override void OnSwitchedOn() => OnFrame();

    protected override void OnFrame()
    {
        if (Object.Root.FindBelow<CelestialBody>() is { } cb)
            Object.Require<Light>().Range = cb.radius / Units.Km / 10;
    }
}
