namespace Apsis;

/// <summary>The names of the values of the tsunami's shell material that are written from more than one place.</summary>
internal static class TsunamiValues
{
    public const string Height = "_DisplaceAmp", Opacity = "_Opacity", Gain = "_SimGain";
    public const string Centre = "_Center", Strength = "_Amp", SeaLevel = "_SeaLevel";
    public const string Heightmap = "_Heightmap", HasHeightmap = "_MaskOn", HeightInAlpha = "_HeightInAlpha";
}
