/*
 * Carries the live particles forward in time and adds new ones. OnAfterFrame banks each frame's
 * time in owedSeconds, and CatchUp spends it through Simulate, at once or, for an emitter that
 * waits, when something reads the particles. Simulate cuts the time into slices; in each, Age
 * moves the old particles and drops the dead, then RunCycle fires bursts and spawns the steady
 * stream. The live particles are the first count entries of the array, oldest first.
 */
namespace Apsis.Engine;

public sealed partial class ParticleEmitter
{
    /// <summary>Curves and swirls are followed in slices of about this share of a lifetime.</summary>
    private const float SliceOfLife = 1f / 16;

    private const int MostSlices = 16;
    /// <summary>
    /// Caps the prewarming that Play asks for, so that an infinite lifetime still gives a finite
    /// time to simulate.
    /// </summary>
    private const float LongestCatchUp = 1e4f;

    private float cycleTime;
    /// <summary>
    /// The fraction of a birth left over from earlier slices.
    /// </summary>
    private float owedBirths;
    [NotCopied] private float owedSeconds;
    /// <summary>
    /// Not reset by Clear or Restart, so particles of a new run don't take up the seeds of the last
    /// one.
    /// </summary>
    private uint lastSeed;
    /// <summary>
    /// Null when there is no path to spread births along; Spawn then uses the present position.
    /// </summary>
    private Vector3? lastPosition;

    /// <summary>Runs the emitter forward by a number of its own seconds.</summary>
    public void Simulate(float seconds)
    {
        // Written this way round so that NaN is turned away too.
        if (!(seconds > 0))
            return;

        // Whatever is born earlier than one lifetime before the end is dead by then.
        float life = Math.Max(StartLifetime.Max, 1e-6f);
        if (seconds > life)
        {
            // With a lifetime of 2 and 10 seconds to run, the old particles age 8 in one step and
            // only the last 2 are sliced and give births.
            Age(seconds - life);
            cycleTime += Looping ? 0 : Math.Min(seconds - life, Duration - cycleTime);
            seconds = life;
        }

        // At a lifetime of 5 a slice is about 0.31 seconds: one second makes 3 slices, and a short
        // frame rounds to 0 and is raised to 1.
        int slices = Math.Clamp((int)(seconds / (life * SliceOfLife)), 1, MostSlices);
        for (int slice = 0; slice < slices; slice++)
        {
            // Ageing comes first because Spawn already brings newborns to the end of the slice.
            Age(seconds / slices);
            if (IsPlaying)
                RunCycle(seconds / slices, (float)slice / slices, (slice + 1f) / slices);
        }

        lastPosition = IsPlaying && Space == ParticleSpace.World ? Object.Position : null;
    }

    protected override void OnAfterFrame()
    {
        if (!Inert && (count > 0 || IsPlaying))
        {
            owedSeconds += (OnRealTime ? Clock.RealDelta : Clock.Delta) * SimulationSpeed;
            if (!Waits)
                CatchUp();
        }

        // Reading the particles here makes a waiting emitter catch up every frame.
        if (ReportsHits)
            FindHits();
    }

    private void CatchUp()
    {
        float seconds = owedSeconds;
        // Emptied before simulating, so that a nested call would find nothing left to run.
        owedSeconds = 0;
        Simulate(seconds);
    }

    private void Age(float seconds)
    {
        if (count == 0)
            return;

        (Vector3 position, Quaternion rotation, _) = Placement(out Vector3 force);
        int kept = 0;
        foreach (ref Particle particle in particles.AsSpan(0, count))
        {
            particle.Age += seconds;
            if (particle.Age >= particle.Lifetime)
                continue;
            Motion.Move(ref particle, seconds, (position, rotation), force);
            // Survivors close up in place; kept never passes the particle being read, so none is
            // overwritten unread.
            particles[kept++] = particle;
        }

        count = kept;
    }

    /// <param name="from">Where this slice begins in the emitter's travel since the last frame, from 0 to 1.</param>
    private void RunCycle(float seconds, float from, float to)
    {
        float start = cycleTime;
        cycleTime += seconds;
        if (Emitting)
        {
            FireBursts(start, cycleTime);
            // At 10 a second, slices of 0.016 owe 0.16 each; the seventh reaches 1.12, spawns one
            // and keeps 0.12.
            owedBirths += Math.Max(Rate, 0) * (Looping ? seconds : Math.Min(seconds, Duration - start));
            float births = MathF.Floor(owedBirths);
            // Infinity less infinity would be NaN and stick, so an infinite debt is dropped.
            owedBirths = float.IsFinite(owedBirths) ? owedBirths - births : 0;
            Spawn((int)Math.Min(births, MaxParticles), seconds, from, to);
        }

        if (cycleTime < Duration)
            return;
        cycleTime %= Duration;
        IsPlaying = Looping;
        // The wrapped cycle needs its own pass; -1 lets bursts at time 0 in.
        if (Looping && Emitting)
            FireBursts(-1, cycleTime);
    }

    private void FireBursts(float after, float until)
    {
        for (int i = 0; i < Bursts.Count; i++)
        {
            // Open at the start and closed at the end, so adjoining slices don't fire a burst
            // twice.
            if (Bursts[i].Time > after && Bursts[i].Time <= until)
                Spawn(Bursts[i].Count, 0);
        }
    }

    /// <summary>Births are spread over the seconds just gone and the path just travelled, so a fast stream has no gaps.</summary>
    private void Spawn(int number, float seconds, float from = 1, float to = 1)
    {
        number = Math.Min(number, MaxParticles - count);
        if (number <= 0)
            return;

        Reserve(count + number);
        (Vector3 position, Quaternion rotation, float scale) = Placement(out Vector3 force);
        for (int i = 0; i < number; i++)
        {
            // Two births in 0.1 seconds fall at 0.25 and 0.75 of the slice, and so start at ages
            // 0.075 and 0.025.
            float moment = (i + 0.5f) / number;
            Vector3 birthplace = lastPosition is { } last
                ? position + (last - position) * (1 - float.Lerp(from, to, moment))
                : position;
            Particle particle = Newborn(birthplace, rotation, scale);
            particle.Age = seconds * (1 - moment);
            if (particle.Age >= particle.Lifetime)
                continue;
            if (seconds > 0)
                Motion.Move(ref particle, particle.Age, (position, rotation), force);
            particles[count++] = particle;
        }
    }

    private Particle Newborn(Vector3 position, Quaternion rotation, float scale)
    {
        // The seed comes first, since every draw below is worked out from it.
        var particle = new Particle { Seed = NextSeed() };
        (Vector3 offset, Vector3 direction) = Shape.Sample(particle);
        particle.Position = position + Vector3.Transform(offset * scale, rotation);
        particle.Velocity = Vector3.Transform(direction, rotation) * (StartSpeed.At(particle.Draw(ParticleDraw.Speed)) * scale);
        particle.Size = StartSize.At(particle.Draw(ParticleDraw.Size)) * scale;
        particle.Lifetime = StartLifetime.At(particle.Draw(ParticleDraw.Lifetime));
        particle.Rotation = StartRotation.At(particle.Draw(ParticleDraw.Rotation));
        particle.Spin = Spin.At(particle.Draw(ParticleDraw.Spin));
        particle.Color = OtherStartColor is { } other
            ? Color.Lerp(StartColor, other, particle.Draw(ParticleDraw.StartColor))
            : StartColor;
        return particle;
    }

    /// <summary>The emitter, and its force, as seen from the space of the particles.</summary>
    private (Vector3 Position, Quaternion Rotation, float Scale) Placement(out Vector3 force)
    {
        if (Space == ParticleSpace.Local)
        {
            force = Motion.ForceInWorld ? (Vector3)SpaceToWorld.InverseVector(Motion.Force) : Motion.Force;
            return (Vector3.Zero, Quaternion.Identity, 1);
        }

        SceneObject? carrier = Space == ParticleSpace.Carried ? Carrier : null;
        Quaternion fromWorld = Quaternion.Conjugate(carrier?.Rotation ?? Quaternion.Identity);
        Quaternion rotation = fromWorld * Object.Rotation;
        // Subtracting before narrowing to single precision keeps small offsets exact far from the
        // origin.
        var position = (Vector3)(Object.ExactPosition - (carrier?.ExactPosition ?? default));
        force = Vector3.Transform(Motion.Force, Motion.ForceInWorld ? fromWorld : rotation);
        return (Vector3.Transform(position, fromWorld), rotation, Scaled ? (float)Object.ToWorld.AxisX.Length() : 1);
    }

    private void Reserve(int needed)
    {
        // Doubling stops at MaxParticles, but needed wins if larger, as Replace may ask for more.
        if (particles.Length < needed)
            Array.Resize(ref particles, Math.Max(needed, Math.Min(MaxParticles, Math.Max(2 * particles.Length, 256))));
    }

    // Each emitter counts for itself, so that drawing a frame or not changes nobody else's random numbers.
    private uint NextSeed() => ++lastSeed;
}
