/*
 * Carries the settings of temperature texturing, which live partly in the surface material and
 * partly in the heat map generator. Both directions ask IsOn, which reads record.texture, so
 * SavedSurface.Capture must have filled that field before Capture runs here. Restore switches the
 * texturing on through the panel before it writes the settings. The orimat and textureCollection
 * fields are carried whether it is on or not.
 */
using static Apsis.gamemanager;

namespace Apsis;

/// <summary>
/// Temperature texturing: its three textures, where one gives way to the next, and how the ground warms and cools.
/// </summary>
internal sealed class SavedTemperature : SavedFeature
{
    public override void Capture(CelestialBody body, savebodies record, SceneCapture save)
    {
        (record.orimat, record.textureCollection) = (body.orimat, body.textureCollection);
        if (!IsOn(record))
            return;

        var (material, map) = (PartOf<ditiseenbs>(body)!.Material, PartOf<PlanetTemperatureMapGenerator>(body)!);
        // Replaces the collection copied from the body above with the one that the material really
        // shows.
        record.textureCollection = TextureSelector.IdentifyTextures(material);
        record.pivotCN = material.GetFloat(TemperatureValues.ColdPivot);
        record.pivotNH = material.GetFloat(TemperatureValues.HotPivot);
        record.transitionWidth = material.GetFloat(TemperatureValues.TransitionWidth);
        record.showHeatMap = (int)material.GetFloat(TemperatureValues.ShowHeatMap);
        record.uniformTextures = (int)material.GetFloat(TemperatureValues.Uniform);
        (record.maxTargetTemperature, record.maxHeat) = (map.maxTargetTemperature, map.maxHeat);
        record.coolDownRate = map.coolDownRate;
    }

    public override void Restore(CelestialBody body, savebodies record, SceneRestore load)
    {
        if (IsOn(record) && PartOf<ditiseenbs>(body) is { } surface)
        {
            // Must come before surface.Material is read below, so that the settings go to the
            // material in use after the switch.
            body.gm.tp.verandertemptext(body.Root);
            RestoreMaterial(surface.Material, record);
            var map = surface.Object.Require<PlanetTemperatureMapGenerator>();
            (map.maxTargetTemperature, map.maxHeat) = (record.maxTargetTemperature, record.maxHeat);
            map.coolDownRate = record.coolDownRate;
            // The generator rests only when the textures are uniform and the heat map is hidden:
            // uniformTextures 1 with showHeatMap 0 turns it off, while 1 with 1 keeps it on.
            map.Enabled = record.uniformTextures == 0 || record.showHeatMap == 1;
        }

        (body.orimat, body.textureCollection) = (record.orimat ?? "", record.textureCollection);
    }

    /// <summary>
    /// Looks for part of the name, so one with a remark in brackets still counts. A null texture
    /// means off.
    /// </summary>
    private static bool IsOn(savebodies record) => record.texture?.Contains(SurfaceNames.Temperature) == true;

    private static void RestoreMaterial(Material material, savebodies record)
    {
        Choose(TextureSelector.Cold, record.textureCollection.X);
        Choose(TextureSelector.Normal, record.textureCollection.Y);
        Choose(TextureSelector.Hot, record.textureCollection.Z);
        material.Set(TemperatureValues.ColdPivot, record.pivotCN);
        material.Set(TemperatureValues.HotPivot, record.pivotNH);
        material.Set(TemperatureValues.TransitionWidth, record.transitionWidth);
        material.Set(TemperatureValues.ShowHeatMap, record.showHeatMap);
        material.Set(TemperatureValues.Uniform, record.uniformTextures);

        void Choose(int slot, int index)
        {
            // Slots that already hold the saved index are skipped. With (2, 0, 1) in the material
            // and (2, 0, 5) in the record, only the hot slot is updated.
            if (index != TextureSelector.IndexIn(material, slot))
                TextureSelector.UpdateMaterialTextures(material, slot, index);
        }
    }
}
