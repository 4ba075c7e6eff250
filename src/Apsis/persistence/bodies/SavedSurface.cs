using System.Text.RegularExpressions;
using static Apsis.gamemanager;

namespace Apsis;

/// <summary>
/// The surface material, by its name. Under temperature texturing, a picture or ashes it is the one from before.
/// </summary>
internal sealed partial class SavedSurface : SavedFeature
{
    /// <summary>The name of the surface that gives a saved body its relief.</summary>
    public static string GroundOf(CelestialBody body, savebodies record) =>
        Plain(body.gm.tp.IsCover(Plain(record.texture)) ? record.orimat : record.texture);

    public override void Capture(CelestialBody body, savebodies record, SceneCapture save) =>
        record.texture = (PartOf<ditiseenbs>(body)?.Material ?? body.Object.Get<MeshRenderer>()?.DrawnMaterial)?.Name;

    public override void Restore(CelestialBody body, savebodies record, SceneRestore load)
    {
        if (PartOf<ditiseenbs>(body) is not { } surface)
            return;

        var panel = body.gm.tp;
        string name = GroundOf(body, record);
        if (name != surface.Material.Name && name != panel.custom.Name && MaterialNamed(panel, name) is { } material)
        {
            panel.selecteer2(body.Root, material);
            body.nieuwetexture = true;
        }

        if (Plain(record.texture) == body.gm.deadplanet.Name)
            surface.Wear(body.gm.deadplanet);
    }

    private static Material? MaterialNamed(texturespanel panel, string name) =>
        panel.packalien1?.Name == name ? panel.packalien1 : SurfaceCatalogue.Known.MaterialNamed(name);

    /// <summary>Older saves add a remark in brackets to a material's name.</summary>
    private static string Plain(string? name) => Remark().Replace(name ?? "", "");

    [GeneratedRegex(@" ?\(.*?\)")]
    private static partial Regex Remark();
}
