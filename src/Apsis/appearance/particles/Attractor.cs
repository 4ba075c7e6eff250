namespace Apsis;

/// <summary>One body at the end of one substep, in the form the test-particle kernel reads. Lengths are in scene units.</summary>
/// <param name="Kick">Gravitational constant × mass × step size.</param>
/// <param name="Watched">The squared distance within which a particle at rest needs a closer look.</param>
/// <param name="RadiusSquared">Nearer than this the body does not pull.</param>
/// <param name="Travel">How far the body moved in the substep; zero unless paths are swept.</param>
/// <param name="Body">The hit code that names the body.</param>
internal readonly record struct Attractor(Double3 Position, double Kick, double Watched, double RadiusSquared, Double3 Travel,
    int Body);
