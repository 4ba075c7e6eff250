using System.Text.RegularExpressions;
using static Apsis.gamemanager;

namespace Apsis;

/// <summary>The surface material, by its name. Under temperature texturing or a picture it is the one from before.</summary>
internal sealed partial class SavedSurface : SavedFeature
{
    public override void Capture(CelestialBody body, savebodies record, SceneCapture save) =>
        record.texture = (PartOf<ditiseenbs>(body)?.Material ?? body.Object.Get<MeshRenderer>()?.DrawnMaterial)?.Name;

    public override void Restore(CelestialBody body, savebodies record, SceneRestore load)
    {
        var panel = body.gm.tp;
        bool covered = SavedTemperature.IsOn(record) || Plain(record.texture) == panel.custom.Name;
        string name = Plain(covered ? record.orimat : record.texture);
        if (PartOf<ditiseenbs>(body) is not { } surface || name == surface.Material.Name || name == panel.custom.Name)
            return;

        if ((panel.packalien1?.Name == name ? panel.packalien1 : SurfaceCatalogue.Known.MaterialNamed(name)) is not { } material)
            return;
        panel.selecteer2(body.Root, material);
        body.nieuwetexture = true;
    }

    /// <summary>Older saves add a remark in brackets to a material's name.</summary>
    private static string Plain(string? name) => Remark().Replace(name ?? "", "");

    [GeneratedRegex(@" ?\(.*?\)")]
    private static partial Regex Remark();
}
