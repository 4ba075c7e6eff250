namespace Apsis;

/// <summary>The names by which scene objects are looked up.</summary>
public static class ObjectNames
{
    public const string GameManager = "GameManager";
    public const string Sun = "Sun";
    public const string Earth = "Earth";
    public const string Moon = "Moon";
    public const string MenuEarth = "menuearth";
    public const string MenuStar = "menurg";
    public const string OortCloud = "Oortcloud";
    public const string GalacticCentre = "Sagittarius-A";
    public const string Prediction = "Prediction";
    public const string SurfaceAnchor = "surfaceloc";
    public const string OrbitAnchor = "rocketloc";

    /// <summary>Followed by a number, the name of a body that is still being placed.</summary>
    public const string NewBody = "Object";

    /// <summary>The root of a supernova shell.</summary>
    public const string SupernovaShell = "SN";
}
