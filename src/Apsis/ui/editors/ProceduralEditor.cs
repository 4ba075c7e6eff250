namespace Apsis;

/// <summary>An editor of a procedural planet: its controls write the body's record, and the planet follows at once.</summary>
public abstract class ProceduralEditor : FeatureEditor
{
    /// <summary>One number of the record of the body under edit.</summary>
    protected delegate ref float Field();

    protected Planet planet = null!;

    protected override bool Pauses => true;

    public void updatesettings() => planet.OnShapeSettingsUpdated();

    public void updatecolorsettings() => planet.OnColourSettingsUpdated();

    protected override bool Find() => (planet = cb.ShownPlanet!) is not null;

    protected Slider AddField(Box page, string name, string caption, (float Min, float Max) range, Field field, Action update) =>
        AddSlider(page, name, caption, range, () => field(), value =>
        {
            field() = value;
            update();
        });

    /// <summary>Adds the colour of a zone and the place where it begins.</summary>
    protected void AddZone(Box page, int zone)
    {
        AddPicker(page, $"cpzone{zone + 1}", () => cb.ZoneColour(zone), color =>
        {
            cb.ZoneColour(zone) = color;
            updatecolorsettings();
        });

        // The first zone is whatever the others leave uncovered.
        if (zone > 0)
        {
            AddField(page, $"zone{zone + 1}percent", "planet.start", (0, 1), () => ref cb.ZoneStart(zone), updatecolorsettings)
                .Showing(AsPercent);
        }
    }

    protected void AddBlend(Box page, float most) =>
        AddField(page, "colorblend", "planet.blend", (0, most), () => ref cb.colorblend, updatecolorsettings).Showing(AsPercent);
}
