namespace Apsis.Planets;

/// <summary>A thin disc of stars in the local xz plane that follow the arms of a galaxy's picture.</summary>
public sealed class SpiralStarField : StarField
{
    private const int MostTries = 40;

    /// <summary>Stars gather where this is bright, and take its colour. Without it they fill the disc evenly.</summary>
    public Texture? Picture
    {
        get;
        set
        {
            Version += field == value ? 0 : 1;
            field = value;
        }
    }

    /// <summary>The spread above and below the plane, as a fraction of the radius.</summary>
    public float Thickness { get; set; } = 0.012f;

    protected override (Vector3 Position, Color Color) Place(Random random)
    {
        Texture? picture = Picture?.Preview ?? Picture;
        Vector2 spot = default;
        Color color = Color.White;
        for (int tries = 0; tries < MostTries; tries++)
        {
            (float sin, float cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
            spot = new Vector2(cos, sin) * MathF.Sqrt(random.NextSingle());
            color = picture?.Sample(0.5f + spot.X / 2, 0.5f + spot.Y / 2) ?? Color.White;
            if (random.NextSingle() < color.B * color.B * 2)
                break;
        }

        (float hue, float saturation, _) = color.ToHsv();
        return (new Vector3(spot.X, Bell(random) * Thickness, spot.Y), Color.FromHsv(hue, saturation, 1));
    }
}
