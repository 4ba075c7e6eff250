/*
 * Edits a night tint and brightness that live in one of two materials: the shown planet's, or else
 * that of the body's bs. Find picks the material and the matching property name, which the slider
 * then reads and writes.
 */
namespace Apsis;

/// <summary>Sets the colour and brightness of the lights on a body's night side.</summary>
public sealed class citylightspanel : MaterialEditor
{
    private string brightnessProperty = "";
    private ColorPicker fcp = null!;
    private Slider brightness = null!;

    protected override string Title => "editor.lights";

    public void brightnesschanged() => mat.Set(brightnessProperty, brightness.Value);

    protected override void Build(Box body)
    {
        fcp = AddColor(body, nameof(fcp), SurfaceValues.NightTint);
        brightness = AddSlider(body, nameof(brightness), "brightness", (0, 200), () => mat.GetFloat(brightnessProperty),
            brightnesschanged)
            .LogScale();
    }

    protected override bool Find()
    {
        mat = cb.ShownPlanet?.Material ?? cb.bs?.Material!;
        brightnessProperty = cb.ShownPlanet is null ? SurfaceValues.NightBrightness : PlanetValues.NightBrightness;
        // A missing material gives null here, which is not true, so the search fails without an
        // exception.
        return mat?.Has(brightnessProperty) == true;
    }

    protected override void OnApplied() => (cb.citylightintens, cb.citylightcolor) = (brightness.Value, fcp.Color);
}
