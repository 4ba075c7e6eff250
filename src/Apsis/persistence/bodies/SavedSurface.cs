using System.Text.RegularExpressions;
using static Apsis.gamemanager;

namespace Apsis;

/// <summary>The surface material, by its name. Under temperature texturing it is the one that the body had before.</summary>
internal sealed partial class SavedSurface : SavedFeature
{
    public override void Capture(CelestialBody body, savebodies record, SceneCapture save) =>
        record.texture = (PartOf<ditiseenbs>(body)?.Material ?? body.Object.Get<MeshRenderer>()?.DrawnMaterial)?.Name;

    public override void Restore(CelestialBody body, savebodies record, SceneRestore load)
    {
        string? saved = SavedTemperature.IsOn(record) ? record.orimat : record.texture;
        string name = Remark().Replace(saved ?? "", "");
        if (PartOf<ditiseenbs>(body) is not { } surface || surface.Material.Name == name)
            return;

        var panel = body.gm.tp;
        if ((panel.packalien1?.Name == name ? panel.packalien1 : SurfaceCatalogue.Known.MaterialNamed(name)) is not { } material)
            return;
        panel.selecteer2(body.Root, material);
        body.nieuwetexture = true;
    }

    /// <summary>Older saves add a remark in brackets to a material's name.</summary>
    [GeneratedRegex(@" ?\(.*?\)")]
    private static partial Regex Remark();
}
