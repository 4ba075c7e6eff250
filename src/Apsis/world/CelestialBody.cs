namespace Apsis;

/// <summary>The record and component of one body. This file holds its identity, physical quantities and state vectors.</summary>
public sealed partial class CelestialBody : Component
{
    /// <summary>The body's key, which is its root object's name; saves and tidal locks match by it.</summary>
    public string naam = "";

    /// <summary>The display name.</summary>
    public string schrijfnaam = "";

    /// <summary>The type name chosen when the user made the body; empty for a built-in one.</summary>
    public string type = "";

    /// <summary>Whether the name label is shown.</summary>
    public bool vis;

    /// <summary>Whether the body is a copy of another body.</summary>
    public bool kopie;

    /// <summary>Whether another body has absorbed this one.</summary>
    public bool tbd;

    /// <summary>Mass in Earth masses.</summary>
    public float mass;

    /// <summary>Radius in km.</summary>
    public float radius;

    /// <summary>Density in kg/m³.</summary>
    public double densiteit;

    /// <summary>Rotation period in hours, negative for a retrograde spin.</summary>
    public float dag;

    /// <summary>Axial tilt in degrees.</summary>
    public float hoek;

    /// <summary>The tilt as a rotation.</summary>
    public Quaternion hoekrotation = Quaternion.Identity;

    /// <summary>The other two Euler angles of the tilt rotation, in degrees.</summary>
    public float inihoeky, inihoekz;

    /// <summary>Luminosity in Suns.</summary>
    public float luminosity;

    /// <summary>Surface temperature, in the unit that the user has chosen.</summary>
    public float temp;

    /// <summary>Bond albedo.</summary>
    public float albedobond;

    /// <summary>Whether the temperature is kept up to date even while the body is not selected.</summary>
    public bool alwaysCalcTemp;

    /// <summary>Launch speed in km/s of a body that is being placed.</summary>
    public float initialvelocity;

    /// <summary>Mass over squared distance: how strongly this body pulls at the one being placed.</summary>
    public float gewichtafstand;

    /// <summary>Strength of the magnetic field in microtesla; for a star, of its wind.</summary>
    public float magFieldStrength;

    /// <summary>Position in scene units.</summary>
    public Double3 currentpos;

    /// <summary>Velocity in scene units per time unit.</summary>
    public Double3 currentvelocity;

    /// <summary>Rail position relative to the centre that the body circles.</summary>
    public Double3 nieuwepos;

    /// <summary>The velocity that a planned binary orbit would give the body.</summary>
    public Double3 currentvelocitysim;

    /// <summary>Acceleration by the ship's drive.</summary>
    public Double3 spaceshipthrust;

    /// <summary>The root of the body that this one orbits.</summary>
    public SceneObject? parent;

    /// <summary>The `naam` of the body that this one keeps facing; empty when it spins freely.</summary>
    public string forcelock = "";

    /// <summary>Orientation relative to the direction of the body faced.</summary>
    public Quaternion forcelockoffset = Quaternion.Identity;

    /// <summary>Distance to the body faced when the lock was taken; 0 until it is first applied.</summary>
    public float forcelockdist;

    /// <summary>The body that <see cref="forcelock"/> names.</summary>
    public CelestialBody? forcelocktarget;

    /// <summary>Distance to the main camera in scene units, refreshed every tenth frame.</summary>
    public float afstand;

    /// <summary>
    /// Whether the body is too small on screen for its detailed form; setting it has the next upkeep look again.
    /// </summary>
    public bool outofrange = true;

    /// <summary>Whether the body is on screen.</summary>
    public bool zichtbaar;

    /// <summary>The world state.</summary>
    public gamemanager gm = null!;

    /// <summary>The object at the top of the body's tree, which carries its name, tag and position.</summary>
    public SceneObject Root => Object.Root;

    public bool IsBlackHole => Object.Name == Kinds.BlackHole;

    /// <summary>Whether the body is a galaxy, which has no one temperature.</summary>
    public bool IsGalaxy => Root.Tag == Tags.Galaxy;

    /// <summary>The root's child that is scaled to the body's size: the record's own object, or a black hole's holder.</summary>
    public SceneObject Model => IsBlackHole ? Object.Parent! : Object;

    /// <summary>Whether the body is neither cracked nor exploded.</summary>
    public bool IsIntact => explodedstate == Flags.Intact;

    /// <summary>Whether the body shows one of the ship models.</summary>
    public bool IsShip => exploded.Contains(Flags.Spaceship);

    /// <summary>Sets the radius in km and scales the model to it.</summary>
    public void Resize(float radiusKm)
    {
        radius = radiusKm;
        Model.LocalScale = new Vector3(radiusKm / Units.KmPerScale);
    }

    /// <summary>Sets the axial tilt in degrees; it shows at once, on a wide ring too, even while time stands still.</summary>
    public void Tilt(float degrees)
    {
        hoek = degrees;
        hoekrotation = Quaternion.Euler(hoek, inihoeky, inihoekz);
        if (megaring == Flags.Yes)
            megaringobject?.Rotation = hoekrotation;
        Object.Get<afstand>()?.Spin();
    }

    /// <summary>Derives the density from mass and radius; merges and Roche limits rely on the three agreeing.</summary>
    public void UpdateDensity() => densiteit = mass * Units.EarthKg / Units.Volume(radius);
}
