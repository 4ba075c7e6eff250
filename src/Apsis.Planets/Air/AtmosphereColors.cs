namespace Apsis.Planets;

/// <summary>The colours of the <see cref="Atmosphere"/> on the same object.</summary>
public sealed class AtmosphereColors : Component
{
    /// <summary>The light that the air scatters: the sky and the glow round the limb. Sunsets take the opposite hue.</summary>
    public Color Outer { get; set; } = new(0.45f, 0.66f, 1, 1);

    /// <summary>The haze that lies over the ground.</summary>
    public Color Inner { get; set; } = new(0.72f, 0.83f, 1, 1);

    /// <summary>The tint of the longest paths through the air.</summary>
    public Color Horizon { get; set; } = new(0.97f, 0.98f, 1, 1);

    /// <summary>The higher, the more the haze keeps to the limb and leaves the middle of the disc clear.</summary>
    public float InnerSharpness { get; set; } = 2.6f;

    /// <summary>How far the sky has taken the colours of an eclipse, 0 to 1. The air's own colours stay as they are.</summary>
    public float Eclipse { get; set; }

    /// <summary>The sky's colour as it is drawn.</summary>
    public Color ShownOuter => Color.Lerp(Outer, new Color(0.2f, 0, 0.15f, 1), Eclipse);

    /// <summary>The horizon's tint as it is drawn.</summary>
    public Color ShownHorizon => Color.Lerp(Horizon, new Color(1, 0.5f, 0.1f, 1), Eclipse);

    /// <summary>Sets the sky's colour, with a paler haze and a nearly white horizon to match.</summary>
    public void Paint(Color sky)
    {
        var (hue, saturation, value) = sky.ToHsv();
        Outer = sky;
        Inner = Color.FromHsv(hue, saturation / 2, value);
        Horizon = Color.FromHsv(hue, saturation / 20, 1);
    }
}
