namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>Collects the active bodies again; due after every change to the set of bodies.</summary>
    public void RefreshBodies() => bodies = Scene.FindAll<CelestialBody>();

    /// <summary>Collects the active stars and galaxies again.</summary>
    public void RefreshStars()
    {
        melkwegen = Scene.FindTagged(Tags.Galaxy);
        stars = [.. Scene.FindTagged(Tags.Star), .. melkwegen];
    }

    /// <summary>Ends the set-up of a new or restored body.</summary>
    public void stopng() => nieuwgeladen = false;
}
