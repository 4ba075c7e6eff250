namespace Apsis;

/// <summary>Sets the colour and brightness of the lights on a body's night side.</summary>
public sealed class citylightspanel : FeatureEditor
{
    /// <summary>The surface's material, or that of a procedural planet's faces.</summary>
    private List<Material> materials = [];

    private string brightnessProperty = "";
    private ColorPicker fcp = null!;
    private Slider brightness = null!;

    protected override string Title => "editor.lights";

    public void kleurchanged() => materials.ForEach(material => material.Set(SurfaceValues.NightTint, fcp.Color));

    public void brightnesschanged() => materials.ForEach(material => material.Set(brightnessProperty, brightness.Value));

    protected override void Build(Box body)
    {
        fcp = AddPicker(body, nameof(fcp), () => materials[^1].GetColor(SurfaceValues.NightTint), kleurchanged);
        brightness = AddSlider(
            body, nameof(brightness), "brightness", (0, 10), () => materials[^1].GetFloat(brightnessProperty), brightnesschanged);
    }

    protected override bool Find()
    {
        if (cb.ShownPlanet is { } planet)
        {
            (materials, brightnessProperty) = ([planet.Material], PlanetValues.NightBrightness);
            return true;
        }

        materials = cb.bs?.Material is { } surface && surface.Has(SurfaceValues.NightMap) ? [surface] : [];
        brightnessProperty = SurfaceValues.NightBrightness;
        return materials.Count > 0;
    }

    protected override void OnApplied() => (cb.citylightintens, cb.citylightcolor) = (brightness.Value, fcp.Color);
}
