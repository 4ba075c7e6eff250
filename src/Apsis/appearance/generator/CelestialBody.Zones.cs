namespace Apsis;

public sealed partial class CelestialBody
{
    /// <summary>The number of colour zones of a gas giant, and of a planet with solid ground.</summary>
    public const int ZoneCount = 8, LandZoneCount = 4;

    /// <summary>The generator of the procedural planet, when the body can have one.</summary>
    public Planet? planet;

    /// <summary>The procedural planet, while it is shown in place of the surface.</summary>
    public Planet? ShownPlanet => planet is { Object.On: true } ? planet : null;

    /// <summary>One of <see cref="element0"/> to <see cref="element7"/>.</summary>
    public ref Color ZoneColour(int zone) => ref zone < 4
        ? ref OneOf(zone, ref element0, ref element1, ref element2, ref element3)
        : ref OneOf(zone - 4, ref element4, ref element5, ref element6, ref element7);

    /// <summary>Where a zone begins, from 0 in the south to 1 in the north.</summary>
    public ref float ZoneStart(int zone) => ref zone < 4
        ? ref OneOf(zone, ref element0height, ref element1height, ref element2height, ref element3height)
        : ref OneOf(zone - 4, ref element4height, ref element5height, ref element6height, ref element7height);

    /// <summary>How strongly one of the first four zones is tinted, from 0 to 1.</summary>
    public ref float ZoneStrength(int zone) =>
        ref OneOf(zone, ref element0percent, ref element1percent, ref element2percent, ref element3percent);

    private static ref T OneOf<T>(int index, ref T a, ref T b, ref T c, ref T d) =>
        ref index == 0 ? ref a : ref index == 1 ? ref b : ref index == 2 ? ref c : ref d;
}
