namespace Apsis;

/// <summary>The shapes a model is made of. The round ones lie along z.</summary>
public enum ModelShape
{
    Box,
    Sphere,
    Cylinder,

    /// <summary>Its tip points along +z.</summary>
    Cone,

    /// <summary>Its outline is one (radius, tube radius) pair.</summary>
    Ring,

    /// <summary>An outline of (radius, z) pairs, from the stern forwards, swept about z.</summary>
    Lathe,

    /// <summary>A convex outline of (x, z) pairs, one unit thick in the middle and sharp at its edge.</summary>
    Wing,
}
