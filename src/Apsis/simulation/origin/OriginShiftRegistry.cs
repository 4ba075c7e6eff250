namespace Apsis;

/// <summary>Where transient objects register while alive, so that the floating origin moves them with the scene.</summary>
public static class OriginShiftRegistry
{
    public static readonly List<IOriginShifted> ParticleRings = [], ParticlePlanets = [], PlanetCrashes = [];
    public static readonly List<IOriginShifted> AsteroidBelts = [], ExplodePlanets = [], Supernovas = [];

    public static void Register(List<IOriginShifted> list, IOriginShifted item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }

    public static void Unregister(List<IOriginShifted> list, IOriginShifted item) => list.Remove(item);

    /// <summary>Shifts everything that has registered.</summary>
    public static void Shift(Double3 offset)
    {
        foreach (List<IOriginShifted> list in (ReadOnlySpan<List<IOriginShifted>>)
            [Supernovas, ExplodePlanets, ParticleRings, ParticlePlanets, PlanetCrashes, AsteroidBelts])
        {
            // A save that is waiting to be loaded brings its own belts.
            if (list == AsteroidBelts && gamemanager.startjaar.SavePending)
                continue;

            foreach (IOriginShifted item in list)
                item.Shift(offset);
        }
    }
}
