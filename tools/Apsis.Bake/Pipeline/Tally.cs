using System.Globalization;

namespace Apsis.Bake;

/// <summary>
/// How far a bake has come, in steps: a layer of a recipe, a file written, or a product made whole. Products report from
/// several threads at once.
/// </summary>
public sealed class Tally(Action<float> report)
{
    /// <summary>Finer changes are not worth a line of output.</summary>
    private const float Resolution = 0.002f;

    private readonly Lock turn = new();
    private double expected, done;
    private float reported = -1;

    /// <summary>The line of output that says how far the bake is, as the sharing service reads it.</summary>
    public static string Line(float share) => string.Create(CultureInfo.InvariantCulture, $"Progress {share:0.000}");

    public void Expect(double steps)
    {
        lock (turn)
            expected += steps;
    }

    public void Advance(double steps)
    {
        lock (turn)
        {
            done += steps;
            var share = expected > 0 ? (float)Math.Min(1, done / expected) : 1;
            if (share - reported < Resolution && !(share == 1 && reported < 1))
                return;
            reported = share;
            report(share);
        }
    }
}
