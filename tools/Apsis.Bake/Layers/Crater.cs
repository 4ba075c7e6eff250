namespace Apsis.Bake;

/// <summary>One impact: a bowl when small, a flat floor with a central peak when large. The radius is in degrees.</summary>
public sealed class Crater(Vector3 centre, float radius, Random random)
{
    private const float BlanketReach = 2, RimShare = 0.28f;

    private readonly int seed = random.Next();

    public Vector3 Centre => centre;
    public float Radius => radius;

    public void Dig(Canvas canvas, float depthScale)
    {
        var heights = canvas.Height.Values;
        var ground = GroundLevel(canvas.Height);
        var depth = depthScale * 0.27f * radius / (radius + 2.2f);
        var floor = 0.62f * Curves.Step(0.4f, 4, radius);
        var peak = radius is > 1.2f and < 16 ? 0.45f : 0;
        var erased = 0.7f * MathF.Min(1, depthScale + 0.2f);
        canvas.Grid.Around(centre, radius * BlanketReach, (texel, offset) =>
        {
            var distance = offset.Length() / radius;
            if (radius > 1)
                distance *= 1 + 0.09f * (Wobble(offset, 9) - 0.5f) + 0.05f * (Wobble(offset, 31) - 0.5f);
            var wall = MathF.Max(0, (distance - floor) / (1 - floor));
            var blanket = MathF.Max(0, (BlanketReach - distance) / (BlanketReach - 1));
            var profile = distance < 1
                ? RimShare - 1 + wall * wall + peak * Curves.Step(0.24f, 0, distance)
                : RimShare * blanket * blanket * blanket;
            heights[texel] = float.Lerp(heights[texel], ground, erased * Curves.Step(1.15f, 0.7f, distance)) + depth * profile;
        });
    }

    /// <summary>Adds a pale blanket, and rays out to <paramref name="reach"/> degrees.</summary>
    public void Splash(Grid grid, Field ejecta, float reach, float strength) => grid.Around(centre, reach, (texel, offset) =>
    {
        var distance = offset.Length();

        // Rays wander a little from the straight line, and are broad bands crossed by finer streaks.
        var bend = (Patches(offset, 7, 3 * distance / reach) - 0.5f) * 0.12f;
        var (sin, cos) = MathF.SinCos(bend);
        var bent = new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos);
        var ray = 0.55f * Wobble(bent, 11) + 0.3f * Wobble(bent, 23) + 0.15f * Wobble(bent, 61);

        // Each ray ends at its own length and thins out in patches on the way, as strings of small craters do.
        var length = reach * (0.4f + 0.6f * Wobble(offset, 13));
        var fade = MathF.Max(0, 1 - distance / length);
        var patches = Curves.Step(0.15f, 0.75f, Patches(offset, 47, 6 * distance / reach));
        var rays = Curves.Step(0.56f - 0.3f * fade * fade, 0.85f, ray) * fade * (0.2f + 0.8f * patches) * 1.4f;

        // They spring from the blanket, not from the middle, which would make a star of them.
        rays *= Curves.Step(radius, radius * 3.5f, distance);

        // Between the rays lies a faint haze of finer ejecta, so that they do not stand out as spokes.
        var haze = 0.5f * fade * fade * fade;
        var blanket = Curves.Step(radius * (1.8f + 1.2f * Wobble(offset, 9)), radius * 0.6f, distance);
        ejecta.Values[texel] += strength * (blanket * (1 - distance / reach) + rays + haze);
    });

    private float GroundLevel(Field height)
    {
        var (east, north) = Sphere.Compass(centre);
        return (At(east) + At(-east) + At(north) + At(-north)) / 4;

        float At(Vector3 way) => height.Sample(Vector3.Normalize(centre + way * (0.7f * radius * Sphere.Degree)));
    }

    /// <summary>Smooth noise from 0 to 1 around the compass.</summary>
    private float Wobble(Vector2 offset, int knots) => Patches(offset, knots, 0);

    /// <summary>Smooth noise from 0 to 1 around the compass and outwards, in <paramref name="out"/> steps.</summary>
    private float Patches(Vector2 offset, int knots, float @out)
    {
        var around = (MathF.Atan2(offset.Y, offset.X) / MathF.Tau + 1) * knots;
        var (step, ring) = (Curves.Step(0, 1, around - (int)around), (int)@out);
        var inner = float.Lerp(Knot((int)around, ring), Knot((int)around + 1, ring), step);
        var outer = float.Lerp(Knot((int)around, ring + 1), Knot((int)around + 1, ring + 1), step);
        return float.Lerp(inner, outer, Curves.Step(0, 1, @out - ring));

        float Knot(int index, int rank)
        {
            var hash = (uint)(seed + index % knots * 7919 + knots + rank * 104729) * 0x9E3779B1;
            return ((hash ^ (hash >> 15)) * 0x85EBCA6B >> 8) / (float)(1 << 24);
        }
    }
}
