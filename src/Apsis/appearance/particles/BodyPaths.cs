namespace Apsis;

/// <summary>Where the bodies were during one physics step.</summary>
public readonly ref struct BodyPaths
{
    /// <summary>After each substep, at index substep × body count + body.</summary>
    public required ReadOnlySpan<Double3> Positions { get; init; }

    /// <summary>Earth masses, one a body.</summary>
    public required ReadOnlySpan<float> Masses { get; init; }

    /// <summary>Kilometres, one a body.</summary>
    public required ReadOnlySpan<float> Radii { get; init; }

    /// <summary>Scene units per time unit, one a body; needed for swept paths only.</summary>
    public ReadOnlySpan<Double3> Velocities { get; init; }

    public required int Substeps { get; init; }

    /// <summary>Time units in one substep.</summary>
    public required float Step { get; init; }

    /// <summary>How far the scene was moved back afterwards, to hold the centre body still.</summary>
    public Double3 CentreShift { get; init; }
}
