namespace Apsis;

/// <summary>The faint tail of gas that a star strips from a planet.</summary>
public sealed class planeetstaart : Tail
{
    protected override float KmPerUnitOfReach => 250;
    protected override float LongestLife => 10;
    protected override int MostParticles => 40;
}
