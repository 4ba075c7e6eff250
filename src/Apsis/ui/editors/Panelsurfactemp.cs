/*
 * Writes texture choices and transition numbers into the surface material, and heating numbers
 * into the body's temperature map generator. Find takes both afresh at each opening, and the
 * controls' closures read those fields when they run, so the same controls serve whichever body is
 * open. Sliders and toggles are undone by the base class, while textures and the body's texture
 * record are kept separately in OnOpened. The generator runs for as long as the panel is open;
 * closing decides whether it goes on.
 */
namespace Apsis;

/// <summary>Edits how a surface follows its temperature. Time runs on, so that the heat map can be watched.</summary>
public sealed class Panelsurfactemp : MaterialEditor
{
    private static readonly string[] SlotNames = ["cold", "normal", "hot"];

    /// <summary>
    /// The texture dropdowns have no binding that could put them back, so cancel relies on copies
    /// of these textures.
    /// </summary>
    private static readonly string[] KeptTextures =
    [
        TemperatureValues.ColdTexture, Material.MainTextureName, TemperatureValues.HotTexture,
        SurfaceValues.WaterMask, SurfaceValues.NightMap,
    ];

    private readonly List<(int Slot, Picture Image, Dropdown Chooser)> slots = [];
    private PlanetTemperatureMapGenerator temperatureGenerator = null!;
    private Picture heatMapUI = null!;
    private Label globalText = null!, localText = null!;
    private Toggle globalLocal = null!, setHeatMap = null!;

    protected override string Title => "editor.climate";

    /// <summary>
    /// The flag is stored the other way round from the toggle: 0 in the material means local, so a
    /// ticked toggle writes 0.
    /// </summary>
    private bool IsLocal => mat.GetInt(TemperatureValues.Uniform) == 0;

    private bool ShowsHeatMap => mat.GetInt(TemperatureValues.ShowHeatMap) != 0;

    public void globallocalchanged()
    {
        mat.Set(TemperatureValues.Uniform, globalLocal.Value ? 0 : 1);
        (globalText.Object.On, localText.Object.On) = (!IsLocal, IsLocal);
    }

    public void showheatmap() => mat.Set(TemperatureValues.ShowHeatMap, setHeatMap.Value ? 1 : 0);

    protected override void Build(Box body)
    {
        var tabs = body.AddTabs();
        BuildTextures(tabs.AddPage("editor.climate.textures"));
        BuildHeat(tabs.AddPage("editor.climate.sunshine"));
        globalLocal = AddToggle(body, nameof(globalLocal), "climate.perplace", () => IsLocal, globallocalchanged);
        globalText = body.AddHint("editor.climate.global");
        localText = body.AddHint("editor.climate.local");
    }

    protected override bool Find()
    {
        // A body without a surface, or with a material of another kind, is turned down before any
        // field is assigned.
        if (cb.bs?.Material is not { } surface || !surface.Name.Contains(SurfaceNames.Temperature))
            return false;
        (mat, temperatureGenerator) = (surface, cb.bs.Object.Require<PlanetTemperatureMapGenerator>());
        return true;
    }

    protected override void OnOpened()
    {
        // Switched on even for a uniformly textured body, so that the heat map is live while the
        // panel shows.
        temperatureGenerator.Enabled = true;
        heatMapUI.Texture = temperatureGenerator.localTemperatureMap;
        // These copies must be taken before the user can pick a texture, as cancel writes back
        // exactly what is read here.
        foreach (string name in KeptTextures)
            Keep(mat.GetTexture(name), kept => mat.Set(name, kept));
        Keep(cb.custompath, kept => cb.custompath = kept);
        Keep(cb.textureCollection, kept => cb.textureCollection = kept);
        // The frame loads only bound controls, so the pictures and dropdowns have to be filled by
        // hand, and the two hints by the call after it.
        ShowTextures();
        globallocalchanged();
    }

    /// <summary>The map runs at least in real time, or the sliders would move nothing in a slow or paused game.</summary>
    protected override void OnFrame()
    {
        // Supplies the part of real time that the clock withholds: at a scale of 0.25 it passes
        // three quarters of the real delta, at 0 all of it, and from 1 upwards nothing.
        if (Clock.Scale < 1)
            temperatureGenerator.GenerateTemperatureMaps(Clock.RealDelta * (1 - Clock.Scale));
    }

    protected override void OnSwitchedOff()
    {
        // Nothing reads the map of a body that is textured as a whole, unless it is on show.
        if (!initialising)
            temperatureGenerator.Enabled = IsLocal || ShowsHeatMap;
        base.OnSwitchedOff();
    }

    /// <summary>
    /// The lerp does not clamp, so the hot pivot's top value of 1.2 reads as a fifth of the span
    /// above the highest display temperature.
    /// </summary>
    private static string OnHeatScale(float share) => InCelsius(float.Lerp(
        PlanetTemperatureMapGenerator.minDisplayTemperature, PlanetTemperatureMapGenerator.maxDisplayTemperature, share));

    private static string InCelsius(float degrees) => Reading.Temperature(degrees, metric: true).ToString();

    private void BuildTextures(Box page)
    {
        foreach (var (index, name) in SlotNames.Index())
        {
            // Relies on the selector numbering its slots consecutively in the order of SlotNames.
            // Declared inside the loop, so each dropdown's handler captures its own slot.
            int slot = TextureSelector.Cold + index;
            var row = page.AddRow(name);
            var image = row.AddPicture(null, 168, 92).Named($"{name}Image");
            var column = row.AddColumn().Spaced(4).Grown();
            column.AddLabel($"editor.climate.{name}").Font(Theme.SmallText);
            var options = TextureSelector.texturesList.Select(entry => entry.displayName).Prepend("editor.climate.select");
            // The prompt takes entry 0, so entry 1 is texture index 0 and choosing the prompt
            // passes -1.
            var dropdown = column.AddDropdown($"{name}Texture", options, list => OnTextureDropdownChanged(slot, list.Value - 1));
            slots.Add((slot, image, dropdown));
        }

        AddNumber(page, "transitionCN", "climate.cn", (0, 1), TemperatureValues.ColdPivot).Showing(OnHeatScale);
        AddNumber(page, "transitionNH", "climate.nh", (0, 1.2f), TemperatureValues.HotPivot).Showing(OnHeatScale);
        AddNumber(page, "transitionWidth", "climate.width", (0, 0.5f), TemperatureValues.TransitionWidth).Showing(AsPercent);
    }

    private void BuildHeat(Box page)
    {
        heatMapUI = page.AddPicture(null, 0, 230).Named(nameof(heatMapUI));
        setHeatMap = AddToggle(page, nameof(setHeatMap), "climate.heatmap", () => ShowsHeatMap, showheatmap);
        AddSlider(page, "totalHeat", "climate.heat", (0.05f, 2000), () => temperatureGenerator.maxHeat,
            heat => temperatureGenerator.maxHeat = heat).LogScale();
        AddSlider(page, "heatupFactor", "climate.heatup", (-200, 500), () => temperatureGenerator.maxTargetTemperature,
            degrees => temperatureGenerator.maxTargetTemperature = degrees).Showing(InCelsius);
        AddSlider(page, "cooldownFactor", "climate.cooldown", (0.01f, 10), () => temperatureGenerator.coolDownRate,
            rate => temperatureGenerator.coolDownRate = rate).LogScale();
    }

    private void OnTextureDropdownChanged(int slot, int index)
    {
        TextureSelector.UpdateMaterialTextures(mat, slot, index);
        // Only a real choice for the normal slot clears the custom path; the prompt's -1 leaves
        // it.
        if (slot == TextureSelector.Normal && index >= 0)
            cb.custompath = "";
        // Identified from the material, so it has to follow the update above.
        cb.textureCollection = TextureSelector.IdentifyTextures(mat);
        ShowTextures();
    }

    private void ShowTextures()
    {
        foreach (var (slot, image, chooser) in slots)
        {
            var texture = mat.GetTexture(TextureSelector.ValueOf(slot));
            image.Texture = texture?.Preview ?? texture;
            // Adding 1 makes room for the prompt again. Setting it silently keeps the refresh from
            // running the dropdown's handler, which would end up here once more.
            chooser.SetSilently(TextureSelector.IndexIn(mat, slot) + 1);
        }
    }
}
