namespace Apsis.Bake;

public static class Curves
{
    /// <summary>Rises smoothly from 0 at <paramref name="from"/> to 1 at <paramref name="to"/>, either way round.</summary>
    public static float Step(float from, float to, float value)
    {
        var t = float.ClampNative((value - from) / (to - from), 0, 1);
        return t * t * (3 - 2 * t);
    }

    public static float Between(this Random random, float least, float most) => float.Lerp(least, most, random.NextSingle());

    /// <summary>A hash of a text that, unlike the runtime's, is the same in every run.</summary>
    public static int SeedOf(string text) => text.Aggregate(17, (seed, letter) => seed * 31 + letter);
}
