namespace Apsis;

/// <summary>How one of the fireball's two layers looks and moves.</summary>
/// <param name="Size">The range of start sizes, in units of the fireball's size.</param>
/// <param name="Life">The lifetime, in those of the fountain.</param>
/// <param name="Speed">The start speed, in that of the fountain.</param>
/// <param name="FadeStart">The share of its life at which a puff has cooled and starts to vanish.</param>
/// <param name="Orbital">The most radians a second that a puff rolls about each axis.</param>
/// <param name="Buoyancy">The upward acceleration, in fountain speeds a second.</param>
/// <param name="ColorVary">How much darker the darkest puffs are, from 0 to 1.</param>
public readonly record struct FireballLayer(
    int Order,
    Amount Size,
    float Life,
    float Speed,
    Color Hot,
    Color Cool,
    float PeakAlpha,
    float FadeStart,
    float Orbital,
    float Drag,
    float Buoyancy,
    float ColorVary);
