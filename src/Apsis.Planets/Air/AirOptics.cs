namespace Apsis.Planets;

/// <summary>An atmosphere's settings in the terms of the scattering shader, for one viewpoint.</summary>
/// <param name="Floor">The radius at which the air is densest.</param>
/// <param name="Top">The radius at which it ends.</param>
/// <param name="Depth">The optical depth straight up from the floor, for red, green and blue light.</param>
/// <param name="Dust">The optical depth of the haze, which scatters all colours alike.</param>
/// <param name="GroundHaze">How strongly the air veils the ground, against the sky's 1.</param>
/// <param name="Immersion">0 for a viewer in space, 1 for one deep in the air.</param>
public readonly record struct AirOptics(float Floor, float Top, Vector3 Depth, float Dust, float GroundHaze, float Immersion);
