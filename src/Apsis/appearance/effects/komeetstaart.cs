/*
 * Sets Tail's limits: at nearness 0.5, dust lasts 10 seconds, with at most 200 particles.
 */
namespace Apsis;

/// <summary>A comet's tail.</summary>
public sealed class komeetstaart : Tail
{
    protected override float KmPerUnitOfReach => 100;
    protected override float LongestLife => 20;
    protected override int MostParticles => 500;
}
