namespace Apsis;

/// <summary>One thing about a body's look that a save keeps: how it is read into the body's record, and how it is brought back.</summary>
internal abstract class SavedFeature
{
    /// <summary>In the order of restoring: the surface first, then what lies on it, then what surrounds it.</summary>
    public static readonly SavedFeature[] All =
    [
    ];

    public abstract void Capture(CelestialBody body, gamemanager.savebodies record, SceneCapture save);

    /// <summary>Leaves the body as it was saved, whether it starts with the feature or without.</summary>
    public abstract void Restore(CelestialBody body, gamemanager.savebodies record, SceneRestore load);
}
