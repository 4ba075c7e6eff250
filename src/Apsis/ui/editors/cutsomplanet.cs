/*
 * Lays out three tabs of controls that are bound straight to the body's fields. The shape sliders
 * go through AddShape and report to updatesettings, whereas the colour controls report to
 * updatecolorsettings. Fields that are floats are handed over as ref-returning lambdas, so one
 * helper can both read and write them; the ocean's gradient keys need their own getter and setter.
 */
namespace Apsis;

/// <summary>Edits the two noise layers, the four colour zones and the ocean of a rocky planet or an asteroid.</summary>
public sealed class cutsomplanet : ProceduralEditor
{
    /// <summary>The keys of the ocean's gradient, in order.</summary>
    private static readonly string[] Depths = ["deep", "normal", "shallow"];

    protected override string Title => "editor.planet";

    protected override void Build(Box body)
    {
        var tabs = body.AddTabs();
        BuildFirstLayer(tabs.AddPage("editor.planet.layer1"));
        BuildSecondLayer(tabs.AddPage("editor.planet.layer2"));
        BuildColours(tabs.AddPage("editor.planet.colours"));
    }

    private void BuildFirstLayer(Box page)
    {
        AddShape(page, "strength", "", (-0.5f, 0.5f), () => ref cb.strength0);
        AddShape(page, "minvalue", "", (-0.5f, 2.5f), () => ref cb.minvalue0);
        AddShape(page, "baseroughness", "", (0, 4), () => ref cb.baseroughness0);
        AddShape(page, "roughness", "", (0.5f, 300), () => ref cb.roughness0).LogScale();
        AddShape(page, "persistence", "", (-1, 1), () => ref cb.persistence0);
        AddShifts(page, "", () => ref cb.transX0, () => ref cb.transY0, () => ref cb.transZ0);
    }

    private void BuildSecondLayer(Box page)
    {
        AddShape(page, "strength", "1", (-1.2f, 0.2f), () => ref cb.strength1);
        AddShape(page, "minvalue", "1", (-2.5f, 0.5f), () => ref cb.minvalue1);
        AddShape(page, "baseroughness", "1", (0, 3), () => ref cb.baseroughness1);
        AddShape(page, "roughness", "1", (1, 3), () => ref cb.roughness1);
        AddShape(page, "persistence", "1", (0.2f, 0.8f), () => ref cb.persistence1);
        AddShifts(page, "1", () => ref cb.transX1, () => ref cb.transY1, () => ref cb.transZ1);
    }

    /// <summary>
    /// The layer suffix goes into the control's name but not into its label key, so both layers
    /// share their labels: "strength" with "1" gives the control strength1 and the key
    /// planet.strength.
    /// </summary>
    private Slider AddShape(Box page, string name, string layer, (float Min, float Max) range, Field field) =>
        AddField(page, name + layer, $"planet.{name}", range, field, updatesettings).Showing(Slider.Brief);

    private void AddShifts(Box page, string layer, params Field[] axes)
    {
        // The position in the argument list picks the letter, so the fields must be passed in the
        // order X, Y, Z. The second field with layer "1" becomes transY1.
        foreach (var (axis, field) in axes.Index())
            AddShape(page, $"trans{"XYZ"[axis]}", layer, (-2, 2), field);
    }

    private void BuildColours(Box page)
    {
        var zones = page.AddTabs("Zones");
        // A foreach variable is new in each round, so the lambda below keeps its own zone. The
        // counter of a for loop would be shared, and would have moved on by the time a slider is
        // used.
        foreach (int zone in Enumerable.Range(0, CelestialBody.LandZoneCount))
        {
            var zonePage = zones.AddPage($"editor.planet.zone{zone + 1}");
            AddZone(zonePage, zone);
            AddField(zonePage, $"zone{zone + 1}strength", "planet.tint", (0, 1), () => ref cb.ZoneStrength(zone),
                updatecolorsettings).Showing(AsPercent);
        }

        var depths = zones.AddPage("editor.planet.ocean").AddTabs("Depths");
        foreach (var (key, depth) in Depths.Index())
            AddOceanKey(depths.AddPage($"editor.planet.{depth}"), $"cpocean{depth}", key);
        AddBlend(page, 1);
        page.AddHint("editor.planet.hint");
    }

    private void AddOceanKey(Box page, string name, int key) =>
        AddPicker(page, name, () => cb.oceaankleur!.ColorKeys[key].Color, color =>
        {
            var ocean = cb.oceaankleur!;
            // Builds a new list in which only the chosen key has another colour; the rest of that
            // key and the other keys are carried over in order. The gradient must exist by the
            // time a picker is read or changed.
            ocean.ColorKeys = [.. ocean.ColorKeys.Select((old, i) => i == key ? old with { Color = color } : old)];
            updatecolorsettings();
        });
}
