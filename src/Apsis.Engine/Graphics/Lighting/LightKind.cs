namespace Apsis.Engine;

public enum LightKind
{
    /// <summary>A lamp whose light has died away at its range.</summary>
    Point,

    /// <summary>Lights everything from where it is, without fading, and casts eclipses. Exposure follows the strongest.</summary>
    Star,

    /// <summary>Starlight from infinitely far behind the object's forward direction.</summary>
    Directional,
}
