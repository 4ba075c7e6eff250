using static Apsis.gamemanager;

namespace Apsis;

/// <summary>
/// One thing about a body's look that a save keeps: how it is read into the body's record, and how it is brought back.
/// </summary>
internal abstract class SavedFeature
{
    /// <summary>In the order of restoring: the surface first, then what lies on it, then what surrounds it.</summary>
    public static readonly SavedFeature[] All =
    [
        new SavedSurface(), new SavedPictures(), new SavedTemperature(), new SavedProceduralPlanet(), new SavedModel(),
        new SavedWater(), new SavedRelief(), new SavedCraters(), new SavedCityLights(), new SavedClouds(), new SavedStorm(),
        new SavedAtmosphere(), new SavedRings(), new SavedStarColors(), new SavedDyson(), new SavedGalaxy(), new SavedBeam(),
        new SavedAura(), new SavedMagnetosphere(), new SavedParticles(), new SavedBlackHole(),
    ];

    public abstract void Capture(CelestialBody body, savebodies record, SceneCapture save);

    /// <summary>Leaves the body as it was saved, whether it starts with the feature or without.</summary>
    public abstract void Restore(CelestialBody body, savebodies record, SceneRestore load);

    /// <summary>A body that has yet to start, or is out of range, has its parts unlinked or switched off.</summary>
    protected static T? PartOf<T>(CelestialBody body) where T : Component => body.Object.FindBelow<T>(includeOff: true);

    /// <summary>Works a switch that only toggles, unless the feature is already as wanted.</summary>
    /// <returns>Whether the feature is on now.</returns>
    protected static bool Match(CelestialBody body, bool isOn, bool wanted, Action<SceneObject> toggle)
    {
        if (isOn != wanted)
            toggle(body.Root);
        return wanted;
    }

    protected static int Bit(bool flag) => flag ? 1 : 0;
}
