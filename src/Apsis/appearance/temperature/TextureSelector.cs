namespace Apsis;

/// <summary>The textures that a temperature material can be given; a save stores their places in the list.</summary>
public static class TextureSelector
{
    /// <summary>The three slots of a temperature material.</summary>
    public const int Cold = 1, Normal = 2, Hot = 3;

    public static NamedTexture[] texturesList => field ??= DataFiles.Read<NamedTexture[]>("looks/climates.json");

    /// <summary>The name of a slot's texture in the material.</summary>
    public static string ValueOf(int slot) =>
        slot switch { Cold => TemperatureValues.ColdTexture, Hot => TemperatureValues.HotTexture, _ => Material.MainTextureName };

    /// <summary>The list indices of a material's cold, normal and hot textures.</summary>
    public static Int3 IdentifyTextures(Material material) =>
        new(IndexIn(material, Cold), IndexIn(material, Normal), IndexIn(material, Hot));

    /// <summary>The list index of a slot's texture; -1 if unlisted, so that loading leaves the body its own.</summary>
    public static int IndexIn(Material material, int slot) =>
        Array.FindIndex(texturesList, entry => entry.Map == material.GetTexture(ValueOf(slot))?.Name);

    /// <summary>Puts a list entry into a slot; the normal one brings its seas and lights. Other indices do nothing.</summary>
    public static void UpdateMaterialTextures(Material material, int slot, int index)
    {
        if (texturesList.ElementAtOrDefault(index) is not { } entry)
            return;

        material.Set(ValueOf(slot), entry.texture);
        if (slot != Normal)
            return;
        material.Set(SurfaceValues.WaterMask, entry.specularTexture);
        material.Set(SurfaceValues.NightMap, entry.emissionTexture);
    }
}
