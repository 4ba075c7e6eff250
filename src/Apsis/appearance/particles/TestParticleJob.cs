using System.Runtime.Intrinsics;

namespace Apsis;

/// <summary>Moves a range of test particles through one physics step. Each particle writes only its own entries.</summary>
internal readonly record struct TestParticleJob(
    Double3[] Positions,
    Double3[] Velocities,
    int[]? Hits,
    Attractor[] Attractors,
    int Bodies,
    int Substeps,
    double Step,
    double SpeedKept,
    bool Swept,
    Double3 CentreShift) : IJob
{
    public void Run(int start, int end)
    {
        if (Vector512.IsHardwareAccelerated)
            TestParticleKernel<Lanes8>.Advance(this, start, end);
        else
            TestParticleKernel<Lanes4>.Advance(this, start, end);
    }
}
