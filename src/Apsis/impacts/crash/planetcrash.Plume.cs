namespace Apsis;

public sealed partial class planetcrash
{
    /// <summary>The most turns a second, as the user sees them, at which fire and smoke keep up with the ground.</summary>
    private const float FastestRide = 0.25f;

    /// <summary>Holds the splash, the fireball and the glare, over the place of the impact.</summary>
    public SceneObject plume = null!;

    /// <summary>The frame, at the absorber's centre, in which splash and fireball move.</summary>
    private SceneObject air = null!;

    /// <summary>The rotations of that frame and of the absorber, one frame ago.</summary>
    private Quaternion airRotation, groundRotation;

    /// <summary>Where the plume stands, from the absorber's centre, in the scene.</summary>
    private Vector3 plumeOffset;

    private float TurnsPerSecond => cb.dag == 0 ? 0
        : Math.Abs((float)(ss.dt * ss.substeps * Units.HoursPerTimeUnit / cb.dag * Clock.Scale / Clock.StepLength));

    private void SetUpPlume()
    {
        air = new SceneObject("air", Object);
        airRotation = groundRotation = parentT.Rotation;
        CarryPlume();
    }

    private void RideWithAir(ParticleEmitter emitter, int sortOrder)
    {
        (emitter.Space, emitter.Carrier) = (ParticleSpace.Carried, air);
        emitter.Object.Require<ParticleRenderer>().SortOrder = sortOrder;
    }

    /// <summary>
    /// The plume turns with the ground. Where a day passes in a blink that would only be a flicker round the globe, so it then
    /// stays where the blow fell and lets the ground spin away under it.
    /// </summary>
    private void CarryPlume()
    {
        if (TurnsPerSecond <= FastestRide)
        {
            Quaternion turn = Quaternion.Normalize(parentT.Rotation * Quaternion.Conjugate(groundRotation));
            (airRotation, plumeOffset) = (Quaternion.Normalize(turn * airRotation), turn * plumeOffset);
        }

        groundRotation = parentT.Rotation;
        (air.ExactPosition, air.Rotation) = (parentT.ExactPosition, airRotation);
        plume.ExactPosition = parentT.ExactPosition + plumeOffset;
        plume.Rotation = Quaternion.Between(Vector3.Up, plumeOffset.Normalized);
    }

    /// <summary>
    /// An impact is over in minutes, which is a blink at most speeds and an age at the slowest. Fire and smoke therefore follow
    /// the time scale only a little, and stand still with it.
    /// </summary>
    private void PaceParticles()
    {
        float pace = Clock.Scale > 0 ? Maths.Clamp(2 * MathF.Pow(Clock.Scale, 0.2f), 0.5f, 1.2f) / Clock.Scale : 0;
        ps.SimulationSpeed = fireballDark.SimulationSpeed = fireballSmoke.SimulationSpeed = glare.SimulationSpeed = pace;
        if (settled)
            splashage += pace * Clock.Delta;
    }
}
