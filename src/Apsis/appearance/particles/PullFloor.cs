namespace Apsis;

/// <summary>The weakest pull that a swarm heeds. The default heeds every body.</summary>
/// <param name="Centre">The swarm's middle, in scene units.</param>
/// <param name="Radius">Its size in scene units.</param>
/// <param name="LeastMass">Earth masses needed within that radius; further out the need grows as the distance squared.</param>
public readonly record struct PullFloor(Double3 Centre, double Radius, double LeastMass)
{
    public bool Ignores(float mass, Double3 position) =>
        LeastMass > 0 && mass < LeastMass * Math.Max(1, (position - Centre).LengthSquared() / (Radius * Radius));
}
