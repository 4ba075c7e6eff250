/*
 * Adds galaxies to the colours one after another, in order of falling size. One generator, seeded
 * once from the canvas, supplies the random choices. Adding or moving a draw therefore changes the
 * galaxies that follow.
 */
namespace Apsis.Bake;

/// <summary>Far galaxies: golden ellipticals and blue spirals at every angle, the smallest the reddest.</summary>
public sealed class GalaxiesLayer : Layer
{
    private static readonly Ramp OldStars = new("#ffe6c0 #ffc98a #ff9a62");
    private static readonly Ramp YoungStars = new("#86adff #b4c4ff #ffd2c0");

    public int Galaxies { get; init; }

    /// <summary>The greatest radius, in degrees.</summary>
    public float Largest { get; init; }

    public override void Apply(Canvas canvas)
    {
        var random = new Random(canvas.NextSeed());
        // Size falls slowly with rank: at rank 25 it is 2^-0.42, about 0.75, of Largest, but it
        // stays at two texels or more.
        for (var rank = 0; rank < Galaxies; rank++)
            Draw(canvas, random, MathF.Max(Largest * MathF.Pow(1 + rank / 25f, -0.42f), 2 * canvas.Grid.Texel));
    }

    private static void Draw(Canvas canvas, Random random, float radius)
    {
        var spiral = random.NextSingle() < 0.6f;
        // Turns and stretches offsets so that the galaxy's tilted ellipse becomes the unit circle.
        var faceOn = Matrix3x2.CreateRotation(random.Between(0, MathF.PI))
            * Matrix3x2.CreateScale(1 / radius, 1 / (radius * random.Between(spiral ? 0.22f : 0.55f, 1)));
        // Redness stays below 1 / (1 + radius / 2), so under 0.5 for a radius of 2.
        var redness = random.NextSingle() / (1 + radius / 2);
        var (core, disc) = (OldStars.At(redness), (spiral ? YoungStars : OldStars).At(redness));
        var winding = random.Between(4, 7) * (random.Next(2) * 2 - 1);
        var brightness = random.Between(0.45f, 1.2f) * MathF.Min(1.3f, 0.35f + radius);
        canvas.Grid.Around(Sphere.Anywhere(random), radius, (texel, offset) =>
        {
            var place = Vector2.Transform(offset, faceOn);
            var distance = place.Length();
            // Doubling the angle gives two arms, the logarithm winds them, and 0.08 keeps it
            // finite at the centre.
            var arm = 0.5f + 0.5f * MathF.Cos(2 * MathF.Atan2(place.Y, place.X) + winding * MathF.Log(distance + 0.08f));
            var arms = spiral ? 0.4f + 1.9f * arm * arm * Curves.Step(0.08f, 0.35f, distance) : 0.9f;
            var light = core * MathF.Exp(-9 * distance) + disc * arms * MathF.Exp(-2.6f * distance) * 0.8f;
            canvas.SetColour(texel, canvas.ColourAt(texel) + light * brightness * Curves.Step(1, 0.55f, distance));
        });
    }
}
