/*
 * Saves and restores the layout and particle size of a body's ring and belt. Capture fills a group
 * of record fields only when the component is found below the root, and a flag of 1 marks that
 * group as filled. Restore hands each flag to Show, which toggles the component to match and
 * returns it to be configured, or null.
 */
using static Apsis.gamemanager;

namespace Apsis;

/// <summary>The layouts of the particle ring and the asteroid belt. Their particles start afresh.</summary>
internal sealed class SavedParticles : SavedFeature
{
    public override void Capture(CelestialBody body, savebodies record, SceneCapture save)
    {
        if (body.Root.FindBelow<particlering>() is { } ring)
        {
            (record.particlering, record.prsize, record.pramount) = (1, ring.particlesize, ring.Layout.Count);
            (record.prshape, record.prinner, record.prouter, record.princl, _) = ring.Layout;
        }

        if (body.Root.FindBelow<asteroidbelt>() is { } belt)
        {
            (record.asteroidbelt, record.absize, record.abamount) = (1, belt.ParticleSize, belt.Layout.Count);
            (record.abshape, record.abinner, record.abouter, record.abincl, _) = belt.Layout;
        }
    }

    public override void Restore(CelestialBody body, savebodies record, SceneRestore load)
    {
        if (Show<particlering>(body, record.particlering, body.gm.tp.veranderparticlering) is { } ring)
        {
            ring.particlesize = record.prsize;
            // The cast drops a fraction in the stored count: 250.7 becomes 250.
            ring.Layout = new OrbitLayout(record.prshape, record.prinner, record.prouter, record.princl, (int)record.pramount);
        }

        // Set outside the block below, so a record without a belt clears it.
        body.hasasteroidbelt = record.asteroidbelt == 1;
        if (Show<asteroidbelt>(body, record.asteroidbelt, body.gm.tp.veranderab) is { } belt)
        {
            belt.ParticleSize = record.absize;
            belt.Layout = new OrbitLayout(record.abshape, record.abinner, record.abouter, record.abincl, (int)record.abamount);
        }
    }

    /// <summary>
    /// Searches a second time after Match, because the toggle may only just have made the
    /// component.
    /// </summary>
    private static T? Show<T>(CelestialBody body, int saved, Action<SceneObject> toggle) where T : Component =>
        Match(body, body.Root.FindBelow<T>() is not null, saved == 1, toggle) ? body.Root.FindBelow<T>() : null;
}
