using System.Runtime.Intrinsics;
using System.Text.Json;

namespace Apsis.Bake;

/// <summary>A galaxy or nebula seen face on, on black. Lengths are fractions of its radius.</summary>
public sealed record GalaxyPicture
{
    private const int Side = 1024, PreviewSide = 192;

    /// <summary>Raise this when the painting changes.</summary>
    private const int Revision = 2;

    private static readonly Vector3 OldStars = new(1, 0.72f, 0.44f), YoungStars = new(0.36f, 0.56f, 1),
        Hydrogen = new(1, 0.16f, 0.3f);

    /// <summary>Dust takes more blue than red.</summary>
    private static readonly Vector3 Extinction = new(0.7f, 1, 1.35f);

    public int Arms { get; init; }

    /// <summary>How far the arms open, in degrees.</summary>
    public float Pitch { get; init; } = 14;

    /// <summary>The brightness of the smooth disc of old stars, and the distance over which it falls by e.</summary>
    public float Disc { get; init; } = 1;

    public float DiscScale { get; init; } = 0.22f;
    public float Bulge { get; init; }

    /// <summary>Half the length of the bar.</summary>
    public float Bar { get; init; }

    /// <summary>The strength of young stars, of glowing hydrogen and of dust.</summary>
    public float Young { get; init; }

    public float Knots { get; init; }
    public float Dust { get; init; }

    /// <summary>How far the whole is pulled out of shape.</summary>
    public float Ragged { get; init; } = 0.05f;

    /// <summary>Length over width.</summary>
    public float Stretch { get; init; } = 1;

    /// <summary>The strength of a supernova remnant's web of gas.</summary>
    public float Filaments { get; init; }

    private int Seed { get; init; }

    public static IEnumerable<Product> Products(string document) =>
        JsonElement.Parse(document).EnumerateObject().Select(
            entry => new Product(entry.Name, $"{Revision} {entry.Value}", folder =>
            (entry.Value.Deserialize<GalaxyPicture>(Cookbook.Json)! with { Seed = Curves.SeedOf(entry.Name) })
                .Save(Output.Prepare(folder, Output.Textures, entry.Name))));

    private static Vector2 Turned(Vector2 point, float radians) => Vector2.Transform(point, Matrix3x2.CreateRotation(radians));

    private void Save(string stem)
    {
        foreach (var (ending, side) in new[] { (".jpg", Side), (".small.jpg", PreviewSide) })
        {
            Picture.Save(stem + ending, side, side, (x, y) =>
            {
                var light = LightAt(new Vector2(x + 0.5f, y + 0.5f) * 2 / side - Vector2.One);
                return new(Vector3.SquareRoot(Vector3.One - Vector3.Exp(-light)), 1);
            });
        }
    }

    private Vector3 LightAt(Vector2 place)
    {
        var rim = Curves.Step(1, 0.7f, place.Length());
        if (rim == 0)
            return default;

        var pull = new Vector2(Fractal(place * 1.7f, 1), Fractal(place * 1.7f, 2));
        var point = place * new Vector2(1, Stretch) + pull * (Ragged * Math.Min(4 * place.Length(), 1));
        return (Filaments > 0 ? Remnant(point) : Galaxy(point, place)) * (rim * rim);
    }

    /// <param name="point">Where the place lies once the galaxy is pulled into shape; only its large forms follow that.</param>
    private Vector3 Galaxy(Vector2 point, Vector2 place)
    {
        var radius = point.Length();
        var start = Math.Max(Bar, 0.1f);
        var winding = Arms == 0 ? 0 : MathF.Log((radius + 0.04f) / (start + 0.04f)) / MathF.Tan(Pitch * Sphere.Degree);

        // Clouds are drawn out along the arms, as the galaxy's own turning does.
        var sheared = Turned(place, -0.26f * winding);
        var phase = MathF.Atan2(point.Y, point.X) - winding + 0.3f * Fractal(sheared * 5, 3);
        var outside = Arms == 0 ? 1 : Curves.Step(0.55f * start, 1.5f * start, radius);
        var arm = (Arms == 0 ? 2 * MathF.Exp(1.2f * Fractal(place * 4, 4) - 4 * radius) : ArmAt(phase, radius)) * outside;
        var reach = MathF.Exp(-radius * radius * 2.6f);

        var old =
            Disc * MathF.Exp(-radius / DiscScale) * (1 - 0.55f * outside + 1.3f * arm) * (1 + 0.25f * Fractal(place * 150, 5));
        var clusters = MathF.Exp(1.3f * Fractal(sheared * 11, 6) + 1.5f * Fractal(place * 85, 7));
        var young = Young * 0.5f * reach * (arm + 0.04f * outside) * clusters;
        var flare = Curves.Step(0.34f, 0.9f, 0.8f * Fractal(place * 55, 8) + 0.6f * Fractal(place * 13, 9));
        var light = Vector3.Lerp(OldStars, new(0.75f, 0.78f, 0.9f), Curves.Step(0.1f, 0.6f, radius)) * old
            + YoungStars * young + Hydrogen * (Knots * 3 * flare * arm * reach);

        var lane = Arms == 0 ? 0.4f : ArmAt(phase - 0.3f, radius);
        var threads = MathF.Exp(-5 * MathF.Abs(Fractal(sheared * 8, 10))) * MathF.Exp(1.4f * Fractal(place * 34, 11));
        var dust = Dust * (0.55f + 2.6f * lane) * threads * Curves.Step(0.02f, 0.16f, radius) * MathF.Exp(-1.5f * radius);
        return (light + OldStars * (0.6f * Core(point))) * Vector3.Exp(-Extinction * dust) + OldStars * (0.4f * Core(point));
    }

    /// <summary>The main arms, and weaker ones that branch off between them farther out.</summary>
    private float ArmAt(float phase, float radius)
    {
        var wave = 0.5f + 0.5f * MathF.Cos(Arms * phase);
        return MathF.Pow(wave, 4.5f) + 0.4f * MathF.Pow(1 - wave, 12) * Curves.Step(0.2f, 0.45f, radius);
    }

    private float Core(Vector2 point)
    {
        var bulge = Bulge > 0 ? 5 * MathF.Exp(-2.4f * point.Length() / Bulge) : 0;
        var bar = Bar > 0 ? 1.1f * MathF.Exp(-1.6f * (point / new Vector2(Bar, 0.36f * Bar)).LengthSquared()) : 0;
        return bulge + bar;
    }

    private Vector3 Remnant(Vector2 point)
    {
        var radius = point.Length();
        var body = Curves.Step(0.85f, 0.45f, radius + 0.12f * Fractal(point * 9, 3));
        var web =
            MathF.Exp(-13 * MathF.Abs(Fractal(point * 4.5f, 4))) + 0.5f * MathF.Exp(-12 * MathF.Abs(Fractal(point * 10, 5)));
        var gas = Vector3.Lerp(
            new(1, 0.22f, 0.05f), new(0.75f, 0.8f, 0.22f), Curves.Step(-0.2f, 0.7f, Fractal(point * 3, 6) + 0.5f - radius));
        var glow = new Vector3(0.2f, 0.52f, 0.9f) * (MathF.Exp(-7 * radius * radius) * (1 + 0.5f * Fractal(point * 5, 7)));
        return glow + gas * (Filaments * web * body * (0.2f + radius) * MathF.Exp(1.5f * Fractal(point * 22, 8)));
    }

    /// <summary>Four octaves of noise about 0, one in each lane of a vector.</summary>
    private float Fractal(Vector2 point, int layer)
    {
        var scales = new Vector4(1, 2.1f, 4.3f, 8.9f);
        var octaves = Noise.Smooth(
            (scales * (point.X + 3.3f)).AsVector128().AsVector(),
            (scales * (point.Y + 7.1f)).AsVector128().AsVector(),
            (scales * 1.37f).AsVector128().AsVector(),
            Seed + layer * 7919);
        return Vector4.Dot(octaves.AsVector128().AsVector4(), new Vector4(0.8f, 0.48f, 0.28f, 0.16f));
    }
}
