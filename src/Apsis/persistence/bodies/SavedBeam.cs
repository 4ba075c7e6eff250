/*
 * Keeps the beam's direction and the colour, width, length and brightness of its two Prominence
 * layers. The first layer below beamobject is the base and the second the main beam, in Capture
 * and Restore alike. Match brings the beam to the wanted state before its parts are touched.
 */
using static Apsis.gamemanager;

namespace Apsis;

/// <summary>The two layers of the beam, and the way it points.</summary>
internal sealed class SavedBeam : SavedFeature
{
    public override void Capture(CelestialBody body, savebodies record, SceneCapture save)
    {
        if (body.beamobject is not { On: true } beam)
            return;

        var layers = beam.AllBelow<Prominence>();
        (record.beam, record.beamrot) = (1, beam.Children[0].LocalRotation);
        (record.beambasecolor, record.beambasediameter, record.beambaselength, record.beambaseintensity) = Read(layers[0]);
        (record.beammaincolor, record.beammaindiameter, record.beammainlength, record.beammainintensity) = Read(layers[1]);
    }

    public override void Restore(CelestialBody body, savebodies record, SceneRestore load)
    {
        if (!Match(body, body.beamobject is { On: true }, record.beam == 1, body.gm.tp.veranderbeam))
            return;

        var layers = body.beamobject!.AllBelow<Prominence>();
        // The direction sits on the first child, not on beamobject itself, just as Capture reads
        // it.
        body.beamobject.Children[0].LocalRotation = record.beamrot;
        Write(layers[0], record.beambasecolor, record.beambasediameter, record.beambaselength, record.beambaseintensity);
        Write(layers[1], record.beammaincolor, record.beammaindiameter, record.beammainlength, record.beammainintensity);
    }

    /// <summary>
    /// The saved diameter is RadiusMax as it stands, without doubling, and the length is the
    /// object's Y scale.
    /// </summary>
    private static (Color, float, float, float) Read(Prominence layer) =>
        (layer.Color, layer.RadiusMax, layer.Object.LocalScale.Y, layer.Brightness);

    private static void Write(Prominence layer, Color color, float width, float length, float brightness)
    {
        (layer.Color, layer.RadiusMax, layer.Brightness) = (color, width, brightness);
        // Only Y is replaced, so the layer keeps its X and Z scale.
        layer.Object.LocalScale = layer.Object.LocalScale with { Y = length };
    }
}
