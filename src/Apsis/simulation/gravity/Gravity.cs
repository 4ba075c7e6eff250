namespace Apsis;

/// <summary>The rules between two bodies that the gravity kernels share.</summary>
public static class Gravity
{
    /// <summary>Added to every squared distance (scene units², about a metre) so that coincident bodies stay finite.</summary>
    public const double Softening = 1e-16;

    /// <summary>The contact and Roche result of a body that met nothing.</summary>
    public const int None = -1;

    /// <summary>Whether two spheres overlap, or will during the coming substep. All lengths are in scene units.</summary>
    /// <param name="separation">From the first body to the second.</param>
    /// <param name="travel">How far the first body moves relative to the second in one substep.</param>
    /// <param name="radii">The sum of both radii.</param>
    public static bool Touches(Double3 separation, Double3 travel, double radii)
    {
        double gap = Math.Sqrt(separation.LengthSquared() + Softening) - radii;
        if (gap < 0)
            return true;

        double travelSquared = travel.LengthSquared();
        if (travelSquared <= 1e-30 || travelSquared <= gap * gap)
            return false;

        double closest = Math.Clamp(Double3.Dot(separation, travel) / travelSquared, 0, 1);
        return (travel * closest - separation).LengthSquared() < radii * radii;
    }

    /// <summary>The last body whose Roche limit, 2 R (ρ of that body / ρ of this one)^⅓, holds the given body.</summary>
    public static int RocheCause(int body, ReadOnlySpan<Double3> positions, float[] radiiKm, float[] cbrtDensities)
    {
        Double3 position = positions[body];
        double scale = 2 / (cbrtDensities[body] * (double)Units.Km);
        for (int other = positions.Length - 1; other >= 0; other--)
        {
            double limit = scale * radiiKm[other] * cbrtDensities[other];
            if ((positions[other] - position).LengthSquared() + Softening < limit * limit && other != body)
                return other;
        }

        return None;
    }
}
