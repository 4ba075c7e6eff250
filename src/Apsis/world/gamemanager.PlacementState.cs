namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>The root of the body that is being placed or edited.</summary>
    public SceneObject? nz;

    /// <summary>The model of that body.</summary>
    public SceneObject? starchild;

    /// <summary>The direction arrow on that body.</summary>
    public SceneObject? np;

    /// <summary>The placement prompt and the new-body panel.</summary>
    public SceneObject bodyplacement = null!, panel = null!;

    /// <summary>The template of the direction arrow.</summary>
    public SceneObject pijl = null!;

    /// <summary>The grid that is the placement plane; as a root object it moves with the floating origin.</summary>
    public SceneObject gridplane = null!;

    /// <summary>The normal of the new body's orbit, from which its tilt is measured.</summary>
    public Vector3 planenormal = Vector3.UnitY;

    /// <summary>Whether the next press places a new body.</summary>
    public bool kiespos;

    /// <summary>Whether the pointer is moving the new body.</summary>
    public bool kiesposupdate;

    /// <summary>Whether the pointer is aiming the new body.</summary>
    public bool kiesricht;

    /// <summary>Whether the placement edits an existing body.</summary>
    public bool bestaande;

    /// <summary>The name of the type in force for the new body.</summary>
    public string type = "";

    /// <summary>The name of the type chosen last.</summary>
    public string nieuwlichaam = "";

    /// <summary>The type's limits on mass, in solar masses.</summary>
    public float mingewicht, maxgewicht;

    /// <summary>The type's limits on radius, in km.</summary>
    public float minradius, maxradius;

    /// <summary>The type's limits on density, in kg/m³.</summary>
    public float mindensiteit, maxdensiteit;

    /// <summary>The bounds of the speed slider, in km/s.</summary>
    public float minsnelh = 0.001f, maxsnelh = 100;

    /// <summary>The record of the body that is being placed or edited.</summary>
    public CelestialBody? Placed => nz?.FindBelow<CelestialBody>();
}
