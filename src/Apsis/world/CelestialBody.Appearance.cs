namespace Apsis;

public sealed partial class CelestialBody
{
    /// <summary>The model state: "nee" for the body's own surface, else the name of the model shown in its place.</summary>
    public string exploded = Flags.No;

    /// <summary>The break-up state: "no", "cracked" or "exploded".</summary>
    public string explodedstate = Flags.Intact;

    /// <summary>Whether the body has rings, a wide ring, water and a storm: "ja" or "nee".</summary>
    public string rings = Flags.No, megaring = Flags.No, water = Flags.No, hurricane = Flags.No;

    /// <summary>Clouds: "ja", "nee" or "custom".</summary>
    public string wolken = Flags.No;

    /// <summary>The kind of night map, or "nee".</summary>
    public string citylights = Flags.No;

    public Color citylightcolor = new(1, 1, 1, 1);
    public float citylightintens;

    /// <summary>The kind of galaxy around the body, or "none".</summary>
    public string galaxy = Flags.NoGalaxy;

    /// <summary>The scale of the galaxy object.</summary>
    public float galaxysize;

    /// <summary>Whether the body has an atmosphere.</summary>
    public bool atmosfeer;

    public Color atmosfeercolor;

    /// <summary>Density of the atmosphere, which also sets its greenhouse effect.</summary>
    public float atmodens;

    /// <summary>Whether the user has chosen the star's colour.</summary>
    public bool customkleur;

    /// <summary>The colour of a star.</summary>
    public Color sterkleur;

    /// <summary>Whether the procedural planet is shown in place of the surface.</summary>
    public bool customplanet;

    /// <summary>The kind of procedural planet: 1 rocky, 2 asteroid, 3 gas giant.</summary>
    public int customtype;

    /// <summary>The places of the cold, normal and hot texture in <see cref="TextureSelector.texturesList"/>.</summary>
    public Int3 textureCollection;

    public bool dyson, hasasteroidbelt;

    /// <summary>Whether the body is what a supernova left behind.</summary>
    public bool snprogenitor;

    /// <summary>Whether the surface has been given another texture.</summary>
    public bool nieuwetexture;

    /// <summary>The name of the material that temperature texturing or a picture replaced.</summary>
    public string orimat = "";

    /// <summary>The paths of the user's own surface and relief images.</summary>
    public string custompath = "", customheightpath = "";

    /// <summary>Thickness, simulation speed and noise strength of a black hole's disk.</summary>
    public float accretionsize = 60, accretionsimspeed, accretionchaos = 0.05f;

    /// <summary>The kind of disk: 0 particles, 1 a solid sheet.</summary>
    public int accretionstyle;

    /// <summary>Feature objects; they are switched on and off, never destroyed.</summary>
    public SceneObject? ringobject, megaringobject, explobject, wolkenobject, hurricaneobject;

    public SceneObject? galaxyobject, beamobject, auraobject, oceanobj;
}
