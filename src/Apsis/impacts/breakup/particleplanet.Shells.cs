/*
 * Fills the emitter with three nested, hollow spheres of particles: crust, mantle and core.
 * SpawnShells runs when the ball is switched on, once cb is known, and shares out the particles;
 * spawnshell then writes one range per sphere. An index means the same particle in Live,
 * nasteroidpos and nasteroidvel, so the ranges must adjoin without overlapping.
 */
namespace Apsis;

public sealed partial class particleplanet
{
    private const float MantleShare = 0.62f, MantleRadius = 0.72f, CoreRadius = 0.4f;

    /// <summary>Radians a second.</summary>
    private const float FastestSpin = 25 * Maths.DegreesToRadians;

    private static readonly Color PlainRock = new(0.45f, 0.4f, 0.36f);

    /// <summary>The share of the particles that makes the crust.</summary>
    public float crustshare = 0.72f;

    /// <summary>A crust particle's size over the distance between neighbours.</summary>
    public float crustoverlap = 1.6f;

    /// <summary>A rock glows by as much as its alpha is below 1.</summary>
    private static Color MantleColour(Vector3 direction) =>
        Color.Lerp(new Color(0.16f, 0.1f, 0.07f, 0.65f), new Color(0.75f, 0.22f, 0.04f, 0.65f), 0.6f * Rng.Value);

    private static Color CoreColour(Vector3 direction) =>
        Color.Lerp(new Color(1, 0.45f, 0.08f, 0), new Color(1, 0.75f, 0.3f, 0), Rng.Value);

    private void SpawnShells()
    {
        // Of 10000 particles, a crustshare of 0.72 gives the crust 7200, the mantle 1736 and the
        // core the remaining 1064, so rounding loses none.
        int total = ps.MaxParticles, crust = (int)MathF.Round(Maths.Clamp01(crustshare) * total);
        int mantle = (int)MathF.Round((total - crust) * MantleShare);
        float radius = Math.Max(cb.radius / Units.Km, 0.00001f);
        ps.Replace(total);
        Allocate(total);
        spawnshell(0, crust, radius, crustoverlap, CrustColours());
        spawnshell(crust, mantle, MantleRadius * radius, 1.15f * crustoverlap, MantleColour);
        spawnshell(crust + mantle, total - crust - mantle, CoreRadius * radius, 1.15f * crustoverlap, CoreColour);
        ShowPositions();
    }

    private void spawnshell(int first, int count, float radius, float overlap, Func<Vector3, Color> colourAt)
    {
        Span<Particle> shell = Live.Slice(first, count);
        for (int i = 0; i < count; i++)
        {
            Vector3 direction = SphereCells.Even(i, count);
            nasteroidpos[first + i] = Object.ExactPosition + (Double3)direction * (radius * Rng.Range(0.97f, 1.03f));
            nasteroidvel[first + i] = cb.currentvelocity;
            // The root gives the side of a square with one particle's part of the sphere's area,
            // 4π r² / count. For 7200 particles that is 0.042 radii, which an overlap of 1.6
            // widens to 0.067 to close the gaps.
            shell[i].Size = radius * MathF.Sqrt(2 * MathF.Tau / count) * overlap * Rng.Range(0.85f, 1.15f);
            shell[i].Rotation = Rng.Range(0, MathF.Tau);
            shell[i].Spin = Rng.Range(-FastestSpin, FastestSpin);
            shell[i].Color = colourAt(direction);
        }
    }

    /// <summary>The colour that the body shows in each direction of the scene.</summary>
    private Func<Vector3, Color> CrustColours()
    {
        // Turns scene directions into the body's own frame, so that the crust's pattern faces as
        // the body did at this moment.
        Quaternion toBody = Quaternion.Conjugate((cb.bs?.Object ?? cb.Object).Rotation);
        if (Kinds.IsStar(cb.Object.Name))
            return CoreColour;
        // Runs from element1 at the equator to element2 at both poles; an alpha below 1 would make
        // the crust glow.
        if (cb.customplanet)
            return direction => Color.Lerp(cb.element1, cb.element2, Math.Abs((toBody * direction).Y)) with { A = 1 };
        if (cb.bs?.Material.MainTexture is not { IsTarget: false } map)
            return _ => PlainRock;

        Bitmap crustlut = (map.Preview ?? map).Pixels.Resized(128, 64);
        return direction => SphereMap.Sample(crustlut, toBody * direction) with { A = 1 };
    }
}
