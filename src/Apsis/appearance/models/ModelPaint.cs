namespace Apsis;

/// <summary>A model's surface: red, green and blue in 0..1, and how much of that colour it gives off by itself.</summary>
public sealed record ModelPaint(float[] Color, float Gloss = 0, float Metal = 0, float Glow = 0)
{
    internal bool IsSound => Color.Length == 3;

    internal Material ToMaterial(string name)
    {
        Material material = Materials.Get(Materials.Lit).Copy();
        material.Name = name;
        material.Color = new Color(Color[0], Color[1], Color[2], 1);
        material.Set("_Gloss", Gloss);
        material.Set("_Metal", Metal);
        material.Set("_EmissionColor", new Color(Color[0] * Glow, Color[1] * Glow, Color[2] * Glow, 1));
        return material;
    }
}
