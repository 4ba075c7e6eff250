namespace Apsis;

/// <summary>Builds the aura and the beam, each from two layers of glowing gas.</summary>
public static class GlowLook
{
    /// <summary>Children 0 and 1 are the bright inner layer and the wide outer one.</summary>
    public static SceneObject Aura(SceneObject aura)
    {
        AddLayer(aura, "Inner layer", "#46e6ff", (0.49f, 0.74f), brightness: 1.6f);
        AddLayer(aura, "Outer layer", "#8a4bff", (0.49f, 1.15f), brightness: 1.3f);
        return aura;
    }

    /// <summary>The first child is the pivot; its children 0 and 1 are the short, wide base and the long main layer.</summary>
    public static SceneObject Beam(SceneObject beam)
    {
        var pivot = new SceneObject("Pivot", beam);
        AddLayer(pivot, "Base", "#3f7dff", (0, 0.42f), brightness: 2.5f).LocalScale = new Vector3(1, 7, 1);
        AddLayer(pivot, "Main", "#9fdcff", (0, 0.13f), brightness: 6).LocalScale = new Vector3(1, 120, 1);
        return beam;
    }

    /// <summary>Draws a glow after the lens, which would bend it as background, and as wide as the hole's shadow.</summary>
    public static void SuitBlackHole(SceneObject glow)
    {
        const float ShadowSize = 1.8f;
        glow.LocalScale = new Vector3(ShadowSize);
        foreach (var layer in glow.AllBelow<Prominence>(includeOff: true))
            (layer.Object.Layer, layer.SharedMaterial) = (Layers.Lens, Materials.Get("prominence over lens"));
    }

    public static SceneObject AddLayer(
        SceneObject parent, string name, string colour, (float Min, float Max) radius, float brightness) =>
        new SceneObject(name, parent).Add(new Prominence
        {
            Color = Color.Hex(colour),
            RadiusMin = radius.Min,
            RadiusMax = radius.Max,
            Brightness = brightness,
            Seed = parent.Children.Length,
        }).Object;
}
