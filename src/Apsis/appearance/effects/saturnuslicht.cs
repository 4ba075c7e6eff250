namespace Apsis;

/// <summary>A lamp on the Sun's side of a body, as strong and as far-reaching as the body is large.</summary>
public sealed class saturnuslicht : spot
{
    private const float KmPerUnitOfRange = 5800;

    /// <summary>Scene units.</summary>
    public float range;

    protected override float Distance => range / 1.1f;

    protected override void OnSwitchedOn()
    {
        range = (Object.Root.FindBelow<CelestialBody>()?.radius ?? 0) / KmPerUnitOfRange;
        var light = Object.Require<Light>();
        (light.Intensity, light.Range) = (Math.Max(range / 5, 1), range);
    }
}
