namespace Apsis.Engine;

/// <summary>A number of particles born together, a number of seconds into each cycle of their emitter.</summary>
public readonly record struct Burst(float Time, int Count);
