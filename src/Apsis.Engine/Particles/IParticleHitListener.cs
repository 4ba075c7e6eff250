namespace Apsis.Engine;

/// <summary>
/// A component that hears, once a frame, of each solid collider of another object that a particle of the emitter on its
/// object came inside of. The emitter must have <see cref="ParticleEmitter.ReportsHits"/> set.
/// </summary>
public interface IParticleHitListener
{
    void OnParticleHit(Collider other);
}
