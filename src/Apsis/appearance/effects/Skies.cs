/*
 * Looks each sky material up by name in Materials on every read, so no reference is kept here.
 */
namespace Apsis;

/// <summary>The five sky materials.</summary>
public static class Skies
{
    public static Material Stars => Materials.Get("sky stars");
    public static Material Zodiac => Materials.Get("sky zodiac");
    public static Material MilkyWay => Materials.Get("sky milkyway");
    public static Material Green => Materials.Get("sky green");
    public static Material Custom => Materials.Get("sky custom");
}
