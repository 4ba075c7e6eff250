namespace Apsis;

/// <summary>What a generated planet's mesh holds in one direction.</summary>
/// <param name="Radius">The distance from the centre, in the planet object's units.</param>
/// <param name="Row">The row of the colour table, from 0 to 1.</param>
public readonly record struct GroundSample(float Radius, float Row, float Elevation, float Band);
