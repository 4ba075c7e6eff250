/*
 * Keeps the colour, radii and brightness of two Prominence layers, told apart only by their order
 * below auraobject: the first is aura1, the second aura2. Read and Write list the values in the
 * same order, so a change to one needs the same change in the other.
 */
using static Apsis.gamemanager;

namespace Apsis;

/// <summary>The two layers of the aura.</summary>
internal sealed class SavedAura : SavedFeature
{
    public override void Capture(CelestialBody body, savebodies record, SceneCapture save)
    {
        // An aura that is switched off counts as none, and its values are not saved.
        if (body.auraobject is not { On: true } aura)
            return;

        var layers = aura.AllBelow<Prominence>();
        record.aura = 1;
        (record.aura1color, record.aura1radmin, record.aura1radmax, record.aura1brightness) = Read(layers[0]);
        (record.aura2color, record.aura2radmin, record.aura2radmax, record.aura2brightness) = Read(layers[1]);
    }

    public override void Restore(CelestialBody body, savebodies record, SceneRestore load)
    {
        if (!Match(body, body.auraobject is { On: true }, record.aura == 1, body.gm.tp.veranderaura))
            return;

        // Fetched only after Match, whose toggle may have changed auraobject.
        var layers = body.auraobject!.AllBelow<Prominence>();
        Write(layers[0], record.aura1color, record.aura1radmin, record.aura1radmax, record.aura1brightness);
        Write(layers[1], record.aura2color, record.aura2radmin, record.aura2radmax, record.aura2brightness);
    }

    private static (Color, float, float, float) Read(Prominence layer) =>
        (layer.Color, layer.RadiusMin, layer.RadiusMax, layer.Brightness);

    private static void Write(Prominence layer, Color color, float inner, float outer, float brightness) =>
        (layer.Color, layer.RadiusMin, layer.RadiusMax, layer.Brightness) = (color, inner, outer, brightness);
}
