namespace Apsis;

/// <summary>The ways in which the users of <see cref="TestParticles"/> differ.</summary>
public readonly record struct TestParticleRules
{
    /// <summary>The index of a body that neither pulls nor is hit.</summary>
    public int? Skipped { get; init; }

    /// <summary>Bodies below it neither pull nor are hit.</summary>
    public PullFloor Floor { get; init; }

    /// <summary>Bodies pull as points, from inside too, and nothing hits them.</summary>
    public bool PointMasses { get; init; }

    /// <summary>A particle also hits a body that it passes through within one substep.</summary>
    public bool Swept { get; init; }

    /// <summary>The share of its velocity that a particle loses per time unit.</summary>
    public float Damping { get; init; }
}
