namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>One body in a save. The members' names and order are the file format; whole-number flags are 1 or 0.</summary>
    public sealed class savebodies
    {
        // Key and display name; day in hours, tilt in degrees; the tidal lock.
        public string? naam, schrijfnaam;
        public float dag, hoek;
        public Quaternion hoekrotation;
        public string? forcelock;
        public Quaternion forcelockoffset;
        public float forcelockdist;

        // State in scene units; Euler angles in degrees; scales; Earth masses, km and kg/m³.
        public Double3 currentpos, currentvel;
        public Vector3 currentrot, grootte, bhgrootte;
        public double massa, radius, densiteit;

        // Which surface, model and features the body shows.
        public int snprogenitor, customkleur;
        public string? texture, exploded, rings, wolken, megarings, water, hurricane;
        public Vector3 hurricanerot;

        // The wide ring.
        public float ringsouter, ringsbrightness, ringsinner;
        public Vector2 ringstile;

        // The ocean.
        public float waterlevel;
        public Color waterkleur;
        public float luminescence, transparence;

        // Light: the body's own in Suns, its cities', and a star's flares.
        public float luminosity;
        public string? citylights;
        public Color citylightkleur;
        public float citylightintensity;
        public Color starkleur;
        public float flarespeed, flaregrootte, flareintens;

        // A black hole's sheet disk, particle disk and lens.
        public float disksize, diskbrightness, diskdetail, diskspeed;
        public int accretiontype;
        public Color accstartcolor, accmidcolor, accendcolor;
        public float accdiameter, accthickness, accbrightness, accsimspeed, accswirl, accchaos, bhsize, bhdistortion;
        public float bhedge;

        // Dyson structure (1 on the root, 2 on the body) and galaxy.
        public int dyson;
        public float dysonsize;
        public string? galaxy;
        public float galaxysize, galaxyintens;

        // The atmosphere.
        public string? atmosfeer;
        public Color atmosfeerkleur;
        public float atmoheight, atmoinnerfog, atmoouterfog;
        public string? lightning;
        public float lightningdelay;
        public int auroras;
        public float atmosharpness;
        public bool atmosharpnessset;

        // The root's tag, and the key of the body this one orbits.
        public string? roottag, parentnaam;

        // The procedural planet's kind and noise layers.
        public int customplanet;
        public float strength, strength1, persistence, persistence1, roughness, roughness1, baseroughness, baseroughness1;
        public int customtype;
        public float warp0, warp1;

        // The pair of beams.
        public int beam;
        public float beambasediameter, beambaselength, beambaseintensity, beammaindiameter, beammainlength;
        public float beammainintensity;
        public Color beammaincolor, beambasecolor;
        public Quaternion beamrot;

        // The pair of auras.
        public int aura;
        public float aura1radmin, aura1radmax, aura1brightness, aura2radmin, aura2radmax, aura2brightness;
        public Color aura1color, aura2color;

        // The magnetosphere; strength in microtesla.
        public int hasmagfield;
        public Color magfieldcolor;
        public float magfieldstrength, magfieldcolorintensity, magfieldcuspsize;

        // Particle ring and asteroid belt; shapes are 0 circle, 1 torus, 2 sphere.
        public int particlering, prshape;
        public float prinner, prouter, princl, pramount, prsize;
        public int asteroidbelt, abshape;
        public float abinner, abouter, abincl, abamount, absize;

        // Temperature texturing.
        public string? orimat;
        public Int3 textureCollection;
        public float pivotCN, pivotNH, transitionWidth, maxTargetTemperature, maxHeat, coolDownRate;
        public int uniformTextures, showHeatMap;

        // Custom clouds.
        public int customclouds;
        public bool newclouds;
        public float cloudstrength1, cloudstrength2, cloudspeed1, cloudspeed2, cloudpower1, cloudbrightness, coverage;
        public float softness;
        public Color cloudcolor, nightcolor, suntint;

        // The procedural planet's noise offsets and colours.
        public float transX, transX1, transY, transY1, transZ, transZ1, minvalue, minvalue1;
        public Color element0color;
        public float element0percentage, element0height;
        public Color element1color;
        public float element1percentage, element1height;
        public Color element2color;
        public float element2percentage, element2height;
        public Color element3color;
        public float element3percentage, element3height;
        public Color element4color;
        public float element4height;
        public Color element5color;
        public float element5height;
        public Color element6color;
        public float element6height;
        public Color element7color;
        public float element7height;
        public List<Color>? oceancolor = [];
        public float turbulence;
        public List<float>? oceanpercentage = [];
        public float colorblend;

        // The user's own images: a path that is not empty means that the side folder holds the image.
        public string? custompath, customheightpath;
        public float heightscale;

        // Craters: centre (u, v), angular radius in radians and depth, in three lists of one length.
        public List<Double2>? cratercoord;
        public List<float>? craterwidth, craterheight;
        public int cratertext;
    }
}
