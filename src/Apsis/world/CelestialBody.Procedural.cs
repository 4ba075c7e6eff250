namespace Apsis;

public sealed partial class CelestialBody
{
    /// <summary>The first noise layer of the procedural planet.</summary>
    public float persistence0 = 0.23f, strength0 = 0.33f, baseroughness0 = 0.32f, roughness0 = 280, minvalue0 = 0.5f;

    public float transX0, transY0, transZ0, warp0;

    /// <summary>The second noise layer of the procedural planet.</summary>
    public float persistence1 = 0.6f, strength1 = -0.51f, baseroughness1 = 1, roughness1 = -2, minvalue1 = -1;

    public float transX1, transY1, transZ1, warp1;

    /// <summary>The ocean colours of the procedural planet, shared with its generator.</summary>
    public Gradient? oceaankleur;

    /// <summary>The colour zones of the procedural planet.</summary>
    public Color element0, element1, element2, element3, element4, element5, element6, element7;

    public float element0height, element1height, element2height, element3height;
    public float element4height, element5height, element6height, element7height;
    public float element0percent, element1percent, element2percent, element3percent;
    public float colorblend, turbulence;
}
