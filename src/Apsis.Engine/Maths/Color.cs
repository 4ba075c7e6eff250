using System.Globalization;

namespace Apsis.Engine;

/// <summary>A colour as it is picked and stored: sRGB, 0 to 1, brighter than white above 1, with straight alpha.</summary>
public record struct Color(float R, float G, float B, float A = 1f)
{
    public float R = R;
    public float G = G;
    public float B = B;
    public float A = A;

    public static Color White => new(1, 1, 1);

    public static Color Black => new(0, 0, 0);

    public static Color Clear => default;

    public static Color operator +(Color a, Color b) => From(a.ToVector() + b.ToVector());

    public static Color operator *(Color a, Color b) => From(a.ToVector() * b.ToVector());

    public static Color operator *(Color a, float factor) => From(a.ToVector() * factor);

    public static Color From(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static Color Hex(string text) =>
        TryHex(text, out var color) ? color : throw new FormatException($"'{text}' is not a colour.");

    public static bool TryHex(ReadOnlySpan<char> text, out Color color)
    {
        color = default;
        text = text.TrimStart('#');
        if (text.Length is not (6 or 8) || !uint.TryParse(text, NumberStyles.AllowHexSpecifier, null, out uint bits))
            return false;

        if (text.Length == 6)
            bits = bits << 8 | 0xff;
        color = From(new Vector4(bits >> 24, bits >> 16 & 0xff, bits >> 8 & 0xff, bits & 0xff) / 255f);
        return true;
    }

    /// <summary>From hue, saturation and value, each 0 to 1.</summary>
    public static Color FromHsv(float hue, float saturation, float value, float alpha = 1f)
    {
        return new Color(Channel(5), Channel(3), Channel(1), alpha);

        float Channel(int offset)
        {
            float k = Maths.Wrap(offset + hue * 6f, 6f);
            return value * (1f - saturation * Maths.Clamp01(MathF.Min(k, 4f - k)));
        }
    }

    /// <summary>Blends the two, with <paramref name="t"/> held to 0..1.</summary>
    public static Color Lerp(Color from, Color to, float t) =>
        From(Vector4.Lerp(from.ToVector(), to.ToVector(), Maths.Clamp01(t)));

    public readonly Vector4 ToVector() => new(R, G, B, A);

    public readonly (float Hue, float Saturation, float Value) ToHsv()
    {
        float max = MathF.Max(R, MathF.Max(G, B));
        float spread = max - MathF.Min(R, MathF.Min(G, B));
        if (spread <= 0f)
            return (0f, 0f, max);

        float sixths = max == R ? (G - B) / spread : max == G ? 2f + (B - R) / spread : 4f + (R - G) / spread;
        return (Maths.Wrap(sixths / 6f, 1f), spread / max, max);
    }

    /// <summary>In linear light. A colour brighter than white is taken as a plain multiple of one that is not.</summary>
    public readonly Vector4 ToLinear()
    {
        float excess = MathF.Max(1f, MathF.Max(R, MathF.Max(G, B)));
        return new Vector4(new Vector3(Linear(R / excess), Linear(G / excess), Linear(B / excess)) * excess, A);
    }

    private static float Linear(float c) => c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
}
