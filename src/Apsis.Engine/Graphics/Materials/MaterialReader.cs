/*
 * Turns one JSON entry into a Material in three steps: a starting material, then the blend mode
 * with its defaults, then the other settings in the order written. A setting that names no drawing
 * property becomes a shader value, typed by its JSON kind. Looking up a base goes through
 * Materials.Get, which calls back into Read when that parent has not been made yet, so bases can
 * build on bases.
 */
using System.Text.Json;

namespace Apsis.Engine;

/// <summary>Makes a material from its entry in a material file; docs/rendering.md describes the format.</summary>
internal static class MaterialReader
{
    public static Material Read(string name, JsonElement entry)
    {
        // Get hands out the shared parent, so without the copy the settings below would change it
        // too.
        Material material = entry.TryGetProperty("base", out JsonElement parent)
            ? Materials.Get(parent.GetString()!).Copy()
            : new Material(name, Materials.Lit);
        // A copy carries its parent's name.
        material.Name = name;

        // The blend mode brings defaults that the other settings may override, wherever it stands in the entry.
        if (entry.TryGetProperty("blend", out JsonElement blend))
            ApplyBlend(material, Enum.Parse<Blend>(blend.GetString()!, ignoreCase: true));

        foreach (JsonProperty setting in entry.EnumerateObject())
            Apply(material, setting);
        return material;
    }

    private static void ApplyBlend(Material material, Blend blend)
    {
        material.Blend = blend;
        // This also replaces the depth writing and queue inherited from a base.
        material.DepthWrite = blend == Blend.Opaque;
        material.Queue = blend == Blend.Opaque ? DrawQueue.Opaque : DrawQueue.Transparent;
    }

    private static void Apply(Material material, JsonProperty setting)
    {
        JsonElement value = setting.Value;
        switch (setting.Name)
        {
            case "base" or "blend":
                break;
            case "shader":
                material.Shader = value.GetString()!;
                break;
            case "queue":
                material.Queue = value.GetInt32();
                break;
            case "cull":
                material.Cull = Enum.Parse<Cull>(value.GetString()!, ignoreCase: true);
                break;
            case "depthTest":
                material.DepthTest = value.GetBoolean();
                break;
            case "depthWrite":
                material.DepthWrite = value.GetBoolean();
                break;
            case "keywords":
                // Keywords add to those of the base; an entry cannot switch one off.
                foreach (JsonElement keyword in value.EnumerateArray())
                    material.SetKeyword(keyword.GetString()!);
                break;
            default:
                SetValue(material, setting.Name, value);
                break;
        }
    }

    private static void SetValue(Material material, string name, JsonElement value)
    {
        switch (value.ValueKind)
        {
            case JsonValueKind.Number:
                material.Set(name, value.GetSingle());
                break;
            case JsonValueKind.Array:
                // Missing components become 0: [1, 2] gives (1, 2, 0, 0).
                material.Set(name, ReadNumbers(value, default));
                break;
            case JsonValueKind.Object:
                // Missing components become 1, so [1, 0.5, 0] is opaque.
                material.Set(name, Color.From(ReadNumbers(value.GetProperty("color"), Vector4.One)));
                break;
            case JsonValueKind.String when value.GetString() is ['#', ..] hex:
                material.Set(name, Color.Hex(hex));
                break;
            default:
                // A JSON null declares an empty texture slot, which Has still counts; true or
                // false throws in GetString.
                material.Set(name, value.GetString() is { } texture ? Textures.Get(texture) : null);
                break;
        }
    }

    private static Vector4 ReadNumbers(JsonElement array, Vector4 numbers)
    {
        // A fifth element throws, as Vector4 has four.
        for (int i = 0; i < array.GetArrayLength(); i++)
            numbers[i] = array[i].GetSingle();
        return numbers;
    }
}
