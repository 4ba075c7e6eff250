namespace Apsis.Engine;

/// <summary>Colour and opacity along 0..1, from two separate lists of keys. Held by reference.</summary>
[CopiedWithOwner]
public sealed class Gradient
{
    private ColorKey[] colorKeys = [];
    private AlphaKey[] alphaKeys = [];

    public readonly record struct ColorKey(Color Color, float Time);

    public readonly record struct AlphaKey(float Alpha, float Time);

    /// <summary>Kept in order of time; none means white. The keys' own alpha is ignored.</summary>
    public IReadOnlyList<ColorKey> ColorKeys
    {
        get => colorKeys;
        set => colorKeys = [.. value.OrderBy(key => key.Time)];
    }

    /// <summary>Kept in order of time; none means opaque.</summary>
    public IReadOnlyList<AlphaKey> AlphaKeys
    {
        get => alphaKeys;
        set => alphaKeys = [.. value.OrderBy(key => key.Time)];
    }

    /// <summary>Shows the next key's value as it is instead of blending towards it.</summary>
    public bool Stepped { get; set; }

    public static Gradient Between(Color from, Color to) =>
        new() { ColorKeys = [new(from, 0), new(to, 1)], AlphaKeys = [new(from.A, 0), new(to.A, 1)] };

    public Gradient Copy() => (Gradient)MemberwiseClone();

    public Color At(float time) => ColorAt(time) with { A = AlphaAt(time) };

    private Color ColorAt(float time)
    {
        if (colorKeys.Length == 0)
            return Color.White;

        int next = 0;
        while (next < colorKeys.Length - 1 && colorKeys[next].Time < time)
            next++;
        var (from, to) = (colorKeys[Math.Max(next - 1, 0)], colorKeys[next]);
        return Color.Lerp(from.Color, to.Color, Weight(from.Time, to.Time, time));
    }

    private float AlphaAt(float time)
    {
        if (alphaKeys.Length == 0)
            return 1f;

        int next = 0;
        while (next < alphaKeys.Length - 1 && alphaKeys[next].Time < time)
            next++;
        var (from, to) = (alphaKeys[Math.Max(next - 1, 0)], alphaKeys[next]);
        return Maths.Lerp(from.Alpha, to.Alpha, Weight(from.Time, to.Time, time));
    }

    private float Weight(float from, float to, float time) => Stepped || time >= to ? 1f : Maths.Fraction(from, to, time);
}
