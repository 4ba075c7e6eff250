/*
 * Turns features of a body on and off by name from a script. Feature looks the name up in a table
 * of delegates, and the chosen delegate hands the body's root object to a method of the world's
 * texturespanel. It then lets frames pass before the next command. The storm alone goes through a
 * helper, which also turns what it made.
 */
namespace Apsis.Lab;

/// <summary>Gives bodies their features without the way through the appearance panel.</summary>
internal static class FeatureCommands
{
    /// <summary>
    /// Keys match by exact case, so "Air" is refused where "air" works.
    /// </summary>
    private static readonly Dictionary<string, Action<texturespanel, SceneObject>> Switches = new()
    {
        ["air"] = (panel, body) => panel.veranderatmo(body),
        ["aura"] = (panel, body) => panel.veranderaura(body),
        ["beam"] = (panel, body) => panel.veranderbeam(body),
        ["belt"] = (panel, body) => panel.veranderab(body),
        ["clouds"] = (panel, body) => panel.veranderwolken(body, Flags.Custom),
        ["climate"] = (panel, body) => panel.verandertemptext(body),
        ["crater"] = (panel, body) => panel.verandercrater(body),
        ["dyson"] = (panel, body) => panel.veranderdyson(body),
        ["field"] = (panel, body) => panel.verandermagfield(body),
        ["gasgiant"] = (panel, body) => panel.verandercustom(body, PlanetKind.GasGiant),
        ["particles"] = (panel, body) => panel.veranderparticlering(body),
        ["planet"] = (panel, body) => panel.verandercustom(body, PlanetKind.Rocky),
        ["ring"] = (panel, body) => panel.verandermegaring(body),
        ["storm"] = (panel, body) => StormInView(panel, body),
        ["water"] = (panel, body) => panel.veranderwater(body),
    };

    /// <summary>Switches a feature on, or off when the body has it.</summary>
    [Command("feature")]
    private static void Feature(LabSession lab, string body, string name)
    {
        // Checked before the lookup, so that an unknown name lists the valid ones instead of
        // raising a KeyNotFoundException.
        LabFailure.Unless(Switches.ContainsKey(name), $"the features are: {string.Join(", ", Switches.Keys)}");
        Switches[name](lab.World.tp, lab.Body(body).Root);
        lab.Frames();
    }

    private static void StormInView(texturespanel panel, SceneObject body)
    {
        panel.veranderhurricane(body, 0, 0, 0);
        // With no rotate3 below the body the assignment is skipped, so the same path serves when
        // the press has left no storm.
        body.FindBelow<rotate3>()?.Object.Rotation = Quaternion.Facing(panel.gm.va.Object.Forward);
    }
}
