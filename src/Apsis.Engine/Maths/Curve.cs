namespace Apsis.Engine;

/// <summary>A number that varies along a cubic curve through keys, level beyond the first and the last. Immutable.</summary>
public sealed class Curve(params Curve.Key[] keys)
{
    private readonly Key[] keys = [.. keys.OrderBy(key => key.Time)];

    /// <summary>A point of the curve, with the slopes at which the curve arrives and leaves.</summary>
    public readonly record struct Key(float Time, float Value, float SlopeIn = 0f, float SlopeOut = 0f);

    public IReadOnlyList<Key> Keys => keys;

    /// <summary>A straight line from time 0 to time 1.</summary>
    public static Curve Line(float from, float to) => new(new Key(0, from, 0, to - from), new Key(1, to, to - from));

    public float At(float time)
    {
        if (keys.Length == 0)
            return 0f;
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (int i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Between(keys[i - 1], keys[i], time);
        }

        return keys[^1].Value;
    }

    private static float Between(Key from, Key to, float time)
    {
        float span = to.Time - from.Time;
        float t = (time - from.Time) / span;
        float rest = 1f - t;
        return from.Value + (to.Value - from.Value) * t * t * (3f - 2f * t)
            + span * t * rest * (rest * from.SlopeOut - t * to.SlopeIn);
    }
}
