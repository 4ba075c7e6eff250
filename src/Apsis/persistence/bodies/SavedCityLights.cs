/*
 * Saves the kind of city lights, with colour and intensity when there are any, and restores them
 * through the panel's own switch.
 */
using static Apsis.gamemanager;

namespace Apsis;

/// <summary>The lights on the night side.</summary>
internal sealed class SavedCityLights : SavedFeature
{
    public override void Capture(CelestialBody body, savebodies record, SceneCapture save)
    {
        record.citylights = body.citylights;
        if (body.citylights != Flags.No)
            (record.citylightkleur, record.citylightintensity) = (body.citylightcolor, body.citylightintens);
    }

    public override void Restore(CelestialBody body, savebodies record, SceneRestore load)
    {
        var panel = body.gm.tp;
        // Lights already present are first passed a null map and zero intensity.
        if (body.citylights != Flags.No)
            panel.verandercitylights(body.Root, null, 0, body.citylightcolor);
        // An unlisted kind yields a default entry with a null Map, so no lights are put on.
        if (Array.Find(panel.NightMaps, night => night.Kind == record.citylights).Map is { } map)
            panel.verandercitylights(body.Root, map, record.citylightintensity, record.citylightkleur);
    }
}
