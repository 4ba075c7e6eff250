namespace Apsis.Engine;

public sealed partial class ParticleEmitter
{
    private const int CurveSamples = 4;

    /// <summary>
    /// A world-space ball around the particles, found without catching up on those that wait until somebody looks.
    /// </summary>
    public Ball Reach
    {
        get
        {
            float growth = 0;
            for (int sample = 0; sample <= CurveSamples; sample++)
                growth = Math.Max(growth, SizeOverLife.At(1, (float)sample / CurveSamples));

            float travel = (Math.Abs(StartSpeed.Max) + Math.Max(Motion.Radial.Max, 0)) * StartLifetime.Max;
            return Waits && float.IsFinite(travel) && Motion.Force == Vector3.Zero
                ? Ball.Around(SpaceToWorld, Vector3.Zero, 1.5f * (Shape.Reach + travel) + StartSize.Max * growth)
                : Measured(growth);
        }
    }

    /// <summary>Particles that ride with their object look the same whenever they are worked out, so those can wait.</summary>
    private bool Waits => Space == ParticleSpace.Local && Looping && IsPlaying;

    private Ball Measured(float growth)
    {
        if (Count == 0)
            return new Ball(Object.ExactPosition, 0);

        Vector3 low = particles[0].Position, high = low;
        float size = 0;
        foreach (ref readonly Particle particle in Particles)
        {
            (low, high) = (Vector3.MinNumber(low, particle.Position), Vector3.MaxNumber(high, particle.Position));
            size = float.MaxNative(size, particle.Size);
        }

        return Ball.Around(SpaceToWorld, (low + high) / 2, ((Double3)(high - low)).Length() / 2 + size * growth);
    }
}
