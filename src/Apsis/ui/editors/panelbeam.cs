/*
 * Edits two Prominence layers, index 0 for the base and 1 for the main beam, and the rotation of
 * the pivot they are aimed by. Find collects the layers and the pivot, and the controls look them
 * up when used.
 */
namespace Apsis;

/// <summary>Edits the base and the main layer of a body's beam, and the way it points.</summary>
public sealed class panelbeam : FeatureEditor
{
    private SceneObject pivot = null!;
    private List<Prominence> layers = [];
    private Slider rotx = null!, rotz = null!;

    protected override string Title => "editor.beam";

    protected override float Reach => 5 * Surface;

    /// <summary>
    /// Both angles are written together and the turn about Y is set to 0, so moving either slider
    /// drops any Y rotation the pivot had.
    /// </summary>
    public void rotchanged() => pivot.LocalRotation = Quaternion.Euler(rotx.Value, 0, rotz.Value);

    protected override void Build(Box body)
    {
        var tabs = body.AddTabs();
        BuildLayer(tabs.AddPage("editor.beam.base"), "base", 0);
        BuildLayer(tabs.AddPage("editor.beam.main"), "main", 1);
        body.AddSection("editor.beam.direction");
        rotx = AddSlider(body, nameof(rotx), "beam.pitch", (-90, 90), () => Signed(pivot.LocalRotation.EulerAngles.X),
            rotchanged);
        rotz = AddSlider(body, nameof(rotz), "beam.roll", (-180, 180), () => Signed(pivot.LocalRotation.EulerAngles.Z),
            rotchanged);
        rotx.Format = rotz.Format = InDegrees;
    }

    protected override bool Find()
    {
        // Both pages index the list directly, so fewer than two layers must stop the editor here.
        if ((layers = cb.beamobject?.AllBelow<Prominence>() ?? []).Count < 2)
            return false;
        pivot = cb.beamobject!.Children[0];
        // Hands over the whole rotation, as the two sliders cannot describe one with a Y part.
        Keep(pivot.LocalRotation, rotation => pivot.LocalRotation = rotation);
        return true;
    }

    private void BuildLayer(Box page, string name, int index)
    {
        ColorPicker fcp = null!;
        Slider diameter = null!, length = null!, intensity = null!;
        fcp = AddPicker(page, $"fcp{name}", () => Layer().Color, Changed);
        // The slider holds the radius but shows the diameter: 0.5 is displayed as 1.
        diameter = AddSlider(page, $"diameter{name}", "width", (0.02f, 2), () => Layer().RadiusMax, Changed).LogScale()
            .Showing(radius => InRadii(2 * radius));
        length = AddSlider(page, $"length{name}", "beam.length", (1, 500), () => Layer().Object.LocalScale.Y, Changed).LogScale();
        intensity = AddSlider(page, $"intensity{name}", "brightness", (0.05f, 50), () => Layer().Brightness, Changed).LogScale();

        Prominence Layer() => layers[index];

        void Changed()
        {
            var layer = Layer();
            (layer.Color, layer.RadiusMax, layer.Brightness) = (fcp.Color, diameter.Value, intensity.Value);
            // Length is the object's Y scale; X and Z keep their values.
            layer.Object.LocalScale = layer.Object.LocalScale with { Y = length.Value };
        }
    }
}
