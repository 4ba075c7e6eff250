namespace Apsis.Bake;

/// <summary>One impact: a bowl when small, a flat floor with a central peak when large. The radius is in degrees.</summary>
public sealed class Crater(Vector3 centre, float radius, Random random)
{
    /// <summary>How far the blanket of ejecta reaches, in radii.</summary>
    public const float BlanketReach = 2;

    private const float RimShare = 0.28f;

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
    public void Splash(Grid grid, Field ejecta, float reach, float strength)
    {
        var rays = Ray.Fan(new Random(seed), radius, reach);
        grid.Around(centre, reach, (texel, offset) =>
        {
            var distance = offset.Length();
            var streaks = 0f;
            foreach (var ray in rays)
                streaks += ray.At(offset);

            // They spring from the blanket, not from the middle, which would make a star of them.
            streaks *= Curves.Step(radius * 1.5f, radius * 4, distance);

            // Between the rays lies a faint haze of finer ejecta, thickest near the crater.
            var fade = MathF.Max(0, 1 - distance / reach);
            var haze = 0.3f * fade * fade * fade;
            var blanket = Curves.Step(radius * (2 + 2.5f * Wobble(offset, 7)), radius * 0.7f, distance) * (0.7f + 0.3f * Wobble(offset, 23));
            ejecta.Values[texel] += strength * (1.3f * blanket * fade + streaks + haze);
        });
    }

    /// <summary>
    /// One streak of ejecta. It leaves the rim, not the middle, a little askew, so that the rays do not meet in a point;
    /// its width is in degrees rather than in angle, so that it is broad where it starts and spreads only slowly; and it
    /// bends a little, thins out in patches and ends at its own length.
    /// </summary>
    private readonly record struct Ray(Vector2 Start, Vector2 Way, float Bend, float Width, float Spread, float Length,
        float Strength, int Seed)
    {
        public static Ray[] Fan(Random random, float radius, float reach)
        {
            // Rays gather in a few groups, not evenly spaced; a group is a broad ray of streaks of many lengths, which
            // overlap near the crater and leave its edges ragged. Loose short streaks lie between the groups. The rays
            // that reach farthest for their crater are the narrowest and brightest, or they would fade into a haze.
            var rays = new List<Ray>();
            var width = radius * Math.Clamp(25 * radius / reach, 0.5f, 1);
            var bright = Math.Clamp(reach / (25 * radius), 1, 1.6f);

            // Impacts come in aslant, and throw more, and farther, downrange.
            var downrange = MathF.Tau * random.NextSingle();
            var groups = 10 + random.Next(4);
            for (var i = 0; i < groups; i++)
            {
                var angle = MathF.Tau * (i + 0.9f * random.NextSingle()) / groups;
                var aslant = 0.5f + 0.5f * MathF.Cos(angle - downrange);
                var longest = reach * Between(random, 0.5f, 1) * (0.75f + 0.25f * aslant);
                var group = bright * (0.8f + 0.6f * aslant);
                for (var j = 3 + random.Next(5); j > 0; j--)
                {
                    var share = random.NextSingle();
                    rays.Add(Make(random, radius, angle + Between(random, -0.16f, 0.16f), width * Between(random, 0.3f, 0.7f),
                        Between(random, 0.02f, 0.06f), longest * (0.45f + 0.55f * share), group * Between(random, 0.6f, 1.1f)));
                }
            }
            for (var i = 12 + random.Next(10); i > 0; i--)
            {
                rays.Add(Make(random, radius, MathF.Tau * random.NextSingle(), width * Between(random, 0.4f, 0.8f),
                    Between(random, 0.02f, 0.05f), reach * Between(random, 0.1f, 0.4f), bright * Between(random, 0.25f, 0.45f)));
            }
            return [.. rays];
        }

        private static Ray Make(Random random, float radius, float angle, float width, float spread, float length, float strength)
        {
            var (sin, cos) = MathF.SinCos(angle);
            var (skewSin, skewCos) = MathF.SinCos(angle + Between(random, -0.3f, 0.3f));
            return new(new Vector2(cos, sin) * (0.8f * radius), new Vector2(skewCos, skewSin), Between(random, -0.1f, 0.1f),
                width, spread, length, strength, random.Next());
        }

        /// <summary>How much of the ray lies at an offset in degrees from the crater's middle.</summary>
        public float At(Vector2 offset)
        {
            var from = offset - Start;
            var along = Vector2.Dot(from, Way);
            if (along <= 0 || along >= Length)
                return 0;
            var share = along / Length;

            // It strays sideways and swells and narrows on the way, so its edges are not straight.
            var width = (Width + Spread * along) * (0.7f + 0.6f * Noise(1, 2 + 5 * share));
            var across = (Way.X * from.Y - Way.Y * from.X - Bend * along * share) / width + 0.8f * (Noise(2, 3 + 4 * share) - 0.5f);
            if (across * across > 9)
                return 0;

            // Beyond the crater it breaks into patches, as strings of secondary craters leave them, and it ends ragged.
            // Spread thinner, it pales.
            var patch = Curves.Step(0.1f, 0.9f, Noise(0, 2 + 7 * share));
            return Strength * MathF.Exp(-across * across) * MathF.Pow(Width / width, 0.3f) * (1 - 0.7f * share) *
                Curves.Step(1, 0.75f, share) * float.Lerp(patch, 1, 0.7f * (1 - share) * (1 - share));
        }

        /// <summary>Smooth noise from 0 to 1 along the ray, one of several kinds.</summary>
        private float Noise(int kind, float at)
        {
            var (index, step) = ((int)at + kind * 7919, Curves.Step(0, 1, at % 1));
            return float.Lerp(Knot(index), Knot(index + 1), step);
        }

        private float Knot(int index)
        {
            var hash = (uint)(Seed + index * 104729) * 0x9E3779B1;
            return ((hash ^ (hash >> 15)) * 0x85EBCA6B >> 8) / (float)(1 << 24);
        }
    }

    private static float Between(Random random, float low, float high) => float.Lerp(low, high, random.NextSingle());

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
