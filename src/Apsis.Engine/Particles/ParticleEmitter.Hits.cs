namespace Apsis.Engine;

public sealed partial class ParticleEmitter
{
    // The seeds of the particles found inside a collider in the last frame and in this one; a particle is reported as it
    // enters. Rebuilt each frame, so that dead particles are forgotten.
    [NotCopied] private HashSet<uint> wereInside = [];
    [NotCopied] private HashSet<uint> areInside = [];
    [NotCopied] private readonly List<Collider> nearby = [];
    [NotCopied] private readonly List<Collider> struck = [];

    /// <summary>
    /// Tells the <see cref="IParticleHitListener"/> components on its object, once a frame, of each solid collider that a
    /// particle came inside of in that frame. Particles pass on unchanged.
    /// </summary>
    public bool ReportsHits { get; set; }

    private void FindHits()
    {
        (wereInside, areInside) = (areInside, wereInside);
        areInside.Clear();
        if (!GatherNearby())
            return;

        Affine toWorld = SpaceToWorld;
        foreach (ref readonly Particle particle in Particles)
        {
            if (ColliderAround(toWorld.Point(particle.Position)) is not { } collider)
                continue;
            areInside.Add(particle.Seed);
            if (!wereInside.Contains(particle.Seed) && !struck.Contains(collider))
                struck.Add(collider);
        }

        foreach (Collider collider in struck)
            Tell(collider);
        struck.Clear();
    }

    /// <summary>Finds the solid colliders of other objects that the particles may reach.</summary>
    private bool GatherNearby()
    {
        nearby.Clear();
        if (Count == 0)
            return false;

        Ball reach = Reach;
        foreach (Collider collider in Physics.Colliders)
        {
            Ball outer = collider.Outer;
            double apart = outer.Radius + reach.Radius;
            if (!collider.IsTrigger && collider.Object != Object && (outer.Centre - reach.Centre).LengthSquared() <= apart * apart)
                nearby.Add(collider);
        }

        return nearby.Count > 0;
    }

    private Collider? ColliderAround(Double3 point)
    {
        foreach (Collider collider in nearby)
        {
            if (collider.Clearance(point, out _) <= 0)
                return collider;
        }

        return null;
    }

    private void Tell(Collider other)
    {
        foreach (Component component in Object.Components)
        {
            if (component is IParticleHitListener listener && component.Active)
                Log.Guard(() => listener.OnParticleHit(other), component);
        }
    }
}
