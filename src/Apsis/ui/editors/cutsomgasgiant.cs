/*
 * Builds one tab per colour band, then the controls that the bands share. Find adds its own step
 * after the base search has succeeded.
 */
namespace Apsis;

/// <summary>Edits the eight bands of a gas giant, and how they mingle.</summary>
public sealed class cutsomgasgiant : ProceduralEditor
{
    protected override string Title => "editor.gasgiant";

    protected override void Build(Box body)
    {
        body.AddSection("editor.gasgiant.bands");
        var bands = body.AddTabs();
        for (int zone = 0; zone < CelestialBody.ZoneCount; zone++)
        {
            AddZone(bands.AddPage($"{zone + 1}"), zone);
            // Zones count from 0 but are named from 1, so zone 0 gets the button name zone1knop.
            bands.ButtonOf(zone).Named($"zone{zone + 1}knop");
        }

        AddBlend(body, 0.4f);
        Exempt(AddField(body, "turbulence", "gasgiant.turbulence", (0, 12), () => ref cb.turbulence, updatecolorsettings));
        body.AddHint("editor.gasgiant.hint");
    }

    protected override bool Find()
    {
        if (!base.Find())
            return false;
        gm.AdInPassing();
        return true;
    }
}
