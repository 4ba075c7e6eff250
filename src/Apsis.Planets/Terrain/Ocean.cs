namespace Apsis.Planets;

/// <summary>
/// A sea that floods the terrain up to a radius. It has no mesh: the surface shader draws the water wherever the ground lies
/// lower, which gives an exact coast at any distance and costs no second pass.
/// </summary>
public sealed class Ocean : Component
{
    /// <summary>The radius of the water's surface, where 0.5 is ground without relief.</summary>
    public double Radius { get; set; } = 0.5066;
}
