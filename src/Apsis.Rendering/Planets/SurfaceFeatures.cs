namespace Apsis.Rendering;

/// <summary>The parts of the planet shaders that are compiled in only where needed; each name is a shader keyword.</summary>
[Flags]
internal enum SurfaceFeatures
{
    None = 0,
    Terrain = 1 << 0,
    Relief = 1 << 1,
    Bump = 1 << 2,
    Craters = 1 << 3,
    Masked = 1 << 4,
    Sea = 1 << 5,
    Air = 1 << 6,
    Clouds = 1 << 7,
    Night = 1 << 8,
    Grain = 1 << 9,
    Underfoot = 1 << 10,

    /// <summary>The clouds themselves are painted on the ground, besides their shadows.</summary>
    Overcast = 1 << 11,

    /// <summary>One star lights it, and nothing shades it.</summary>
    Plain = 1 << 12,

    /// <summary>The loose stones on the ground, in place of the ground itself.</summary>
    Stones = 1 << 13,

    /// <summary>The trees and shrubs, likewise.</summary>
    Plants = 1 << 14,

    /// <summary>Plainly lit but for one or two lamps, such as an impact's.</summary>
    Lamps = 1 << 15,

    /// <summary>Craters finer than the maps pit the ground.</summary>
    Pitted = 1 << 16,
}
