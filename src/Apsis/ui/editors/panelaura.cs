/*
 * Builds the same four controls for each of two Prominence layers. The controls of a page share
 * one handler, which writes all their values to that page's layer.
 */
namespace Apsis;

/// <summary>Edits the two glowing layers of a body's aura.</summary>
public sealed class panelaura : FeatureEditor
{
    private List<Prominence> layers = [];

    protected override string Title => "editor.aura";

    /// <summary>
    /// The wider layer decides. Find guarantees at least two layers, so Max has something to work
    /// on.
    /// </summary>
    protected override float Reach => 2 * Surface * layers.Max(layer => layer.RadiusMax);

    protected override void Build(Box body)
    {
        var tabs = body.AddTabs();
        BuildLayer(tabs.AddPage("editor.aura.layer1"), 1);
        BuildLayer(tabs.AddPage("editor.aura.layer2"), 2);
    }

    protected override bool Find() => (layers = cb.auraobject?.AllBelow<Prominence>() ?? []).Count >= 2;

    private void BuildLayer(Box page, int number)
    {
        ColorPicker fcp = null!;
        Slider inner = null!, outer = null!, brightness = null!;
        fcp = AddPicker(page, $"fcp{number}", () => Layer().Color, Changed);
        inner = AddSlider(page, $"inner{number}", "inner", (0.3f, 1.5f), () => Layer().RadiusMin, Changed).Showing(InRadii);
        outer = AddSlider(page, $"outer{number}", "outer", (0.5f, 4), () => Layer().RadiusMax, Changed)
            .LogScale().Showing(InRadii);
        brightness = AddSlider(page, $"brightness{number}", "brightness", (0.05f, 20), () => Layer().Brightness, Changed)
            .LogScale();

        // Looked up at each call, so the controls follow whichever list Find stored last. Page 1
        // uses index 0.
        Prominence Layer() => layers[number - 1];

        // The locals above are declared first because this handler reads all four controls,
        // whichever of them has changed.
        void Changed()
        {
            var layer = Layer();
            (layer.Color, layer.RadiusMax, layer.RadiusMin, layer.Brightness) =
                (fcp.Color, outer.Value, inner.Value, brightness.Value);
        }
    }
}
