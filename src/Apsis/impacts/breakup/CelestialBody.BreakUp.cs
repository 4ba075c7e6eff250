namespace Apsis;

public sealed partial class CelestialBody
{
    /// <summary>The body's fragments, once it has cracked.</summary>
    [NotCopied] public explodeplanet? ep;
}
