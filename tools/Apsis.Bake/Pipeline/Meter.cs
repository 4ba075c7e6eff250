namespace Apsis.Bake;

/// <summary>
/// The steps of one product. It never counts more than the product has, and a product that counts too few is made up for
/// when it ends.
/// </summary>
public sealed class Meter(Tally? tally, int steps)
{
    /// <summary>For work that nobody follows.</summary>
    public static readonly Meter None = new(null, 0);

    /// <summary>Steps done, from 0 to the product's count.</summary>
    public double Done { get; private set; }

    /// <summary>Called from one thread at a time.</summary>
    public void Advance(double share = 1)
    {
        var step = Math.Clamp(share, 0, steps - Done);
        Done += step;
        tally?.Advance(step);
    }

    /// <summary>Completes the step that was begun at <paramref name="begun"/> steps done.</summary>
    public void EndStep(double begun) => Advance(begun + 1 - Done);

    public void Finish() => Advance(steps - Done);
}
