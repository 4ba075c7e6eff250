namespace Apsis;

/// <summary>A model's surface: red, green and blue in 0..1, and how much of that colour it gives off by itself.</summary>
/// <param name="Plates">How many hull plates fit in a unit of length; 0 for a smooth surface.</param>
/// <param name="Windows">The share of the plates that have a lit window.</param>
public sealed record ModelPaint(
    float[] Color, float Gloss = 0, float Metal = 0, float Glow = 0, float Plates = 0, float Windows = 0)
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
        material.SetKeyword("PLATED", Plates > 0);
        material.Set("_Plating", new Vector2(Plates, Windows));
        return material;
    }
}
