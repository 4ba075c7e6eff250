using Apsis.Planets;

namespace Apsis;

/// <summary>Everything about a star that takes its colour, and the values of its flares.</summary>
public sealed class StarColors : Component
{
    private const float EmissionGain = 1.9f, LightSaturation = 0.3f;

    public MeshRenderer Surface = null!;
    public Light Light = null!;
    public SpriteRenderer Glare = null!, Corona = null!;
    public Prominence Prominences = null!;
    public PointOfLight Point = null!;
    public ParticleEmitter Flares = null!, Spicules = null!;

    /// <summary>The temperature in kelvin at which the surface is as bright as its material makes it.</summary>
    public float UsualKelvin;

    private CelestialBody? body;
    private Color shown;

    /// <summary>The colour as it is picked.</summary>
    public Color Color => (Surface.DrawnMaterial.GetColor(LookValues.Emission) * (1 / EmissionGain)) with { A = 1 };

    /// <summary>The largest flare, in diameters of the star.</summary>
    public float FlareSize
    {
        get => Flares.StartSize.Max;
        set => Flares.StartSize = Amount.Between(value / 2, value);
    }

    public float FlareSpeed
    {
        get => Flares.SimulationSpeed;
        set => Flares.SimulationSpeed = value;
    }

    public float FlareBrightness
    {
        get => Flares.Object.Require<Renderer>().DrawnMaterial.GetFloat(LookValues.ParticleIntensity);
        set
        {
            Flares.Object.Require<Renderer>().Material.Set(LookValues.ParticleIntensity, value);
            Spicules.Object.Require<Renderer>().Material.Set(LookValues.ParticleIntensity, value);
        }
    }

    /// <summary>Colours the star; its light is a paler form of the colour unless one is given.</summary>
    public void Paint(Color color, Color? light = null)
    {
        (float hue, _, float value) = color.ToHsv();
        Surface.Material.Set(LookValues.Emission, color * EmissionGain);
        Surface.Material.Color = Glare.Color = Color.FromHsv(hue, LightSaturation, value);
        Light.Color = light ?? Glare.Color;
        Recolor(Flares.ColorOverLife!, color, 0, 2);
        Recolor(Spicules.ColorOverLife!, color, 1);
    }

    /// <summary>The outer layers follow the surface, whoever has coloured it.</summary>
    protected override void OnAfterFrame()
    {
        ShowHeat();
        if (shown == Color)
            return;

        shown = Color;
        Corona.Color = shown;
        Flares.Object.Require<Renderer>().Material.Color = Spicules.Object.Require<Renderer>().Material.Color = shown;
        Prominences.Color = shown * shown;
        Point.Color = Color.Lerp(shown, Color.White, 0.45f);
    }

    /// <summary>Far gentler than the fourth power that it really goes by, so that the surface stays readable.</summary>
    private void ShowHeat()
    {
        body ??= Object.Get<CelestialBody>();
        if (body is null || UsualKelvin <= 0)
            return;
        float heat = (float)Units.Temperature(body.radius, body.luminosity) / UsualKelvin;
        Surface.Material.Set("_Heat", Math.Clamp(MathF.Pow(heat, 0.7f), 0.2f, 4));
    }

    private static void Recolor(Gradient gradient, Color color, params int[] keys) =>
        gradient.ColorKeys =
            [.. gradient.ColorKeys.Select((key, index) => keys.Contains(index) ? key with { Color = color } : key)];
}
