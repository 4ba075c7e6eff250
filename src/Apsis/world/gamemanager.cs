namespace Apsis;

/// <summary>The one world-state object of the main scene. This file holds its modes, flags and body lists.</summary>
public sealed partial class gamemanager : Component
{
    /// <summary>How bodies move: "banen" on rails or "grav" by gravity; <see cref="EnterGravity"/> is the way off the rails.</summary>
    public string rekenmode { get; private set; } = Modes.Rails;

    /// <summary>The view that a panel has put aside: "va", "po", "ps" or none.</summary>
    public string mode = Modes.Follow;

    /// <summary>The simulated date, in UTC.</summary>
    public DateTime simtijd;

    /// <summary>The time scale to return to after a pause.</summary>
    public float ot;

    public float gravconst = Units.Gravity;

    /// <summary>Factors on the step size and on the step length.</summary>
    public float factor = 1, factor2 = 1;

    /// <summary>Whether a save or a new body is being set up, so that bodies keep their stored position and tilt.</summary>
    public bool nieuwgeladen;

    /// <summary>Whether the user builds a system from nothing.</summary>
    public bool buildyourown;

    /// <summary>Whether the empty system is to start once the follow camera is back.</summary>
    public bool sfs;

    /// <summary>Whether no settings file existed at start.</summary>
    public bool firststart;

    /// <summary>Whether the surface and low-orbit views ignore input.</summary>
    public bool blockall;

    /// <summary>Whether bodies break up inside a Roche limit, and whether impacts raise craters and tsunamis.</summary>
    public bool roche, craters = true, tsunamis = true;

    /// <summary>Whether the moons and minor bodies have been removed.</summary>
    public bool moonsverwijderd;

    /// <summary>How bodies break up: 1 not at all, 2 by cracking, 3 into particles.</summary>
    public int crackableplanets;

    /// <summary>The tutorial's step code: above 0 while a step runs, -1 while its start panel is shown.</summary>
    public int tutorial;

    /// <summary>Real time in seconds of the last advertisement.</summary>
    public float timelastad;

    /// <summary>The camera's distance to what it looks at, in scene units.</summary>
    public float dichtste;

    /// <summary>The roots of the body, and of the body other than a star, nearest the camera.</summary>
    public SceneObject? dichtstebody, dichtsteplaneet;

    /// <summary>The root of the body that dominates the view; new bodies are placed around it.</summary>
    public SceneObject? zwaarste;

    /// <summary>The root of the selected body.</summary>
    public SceneObject? objecttofollow;

    /// <summary>The root of the body that is held still while all else moves around it.</summary>
    public SceneObject? centertarget;

    /// <summary>The screen orientation handled last: "l" or "p".</summary>
    public string prevorient = "";

    /// <summary>The bodies that take part in the simulation.</summary>
    public CelestialBody[] bodies = [];

    /// <summary>The bodies that the scene started with.</summary>
    public CelestialBody[] allbodies = [];

    /// <summary>The roots of the stars, followed by those of the galaxies.</summary>
    public SceneObject[] stars = [];

    /// <summary>The roots of the galaxies.</summary>
    public SceneObject[] melkwegen = [];

    /// <summary>The number of bodies that have been added; it numbers their names.</summary>
    public int aantalnieuwe;

    /// <summary>The path of the settings file.</summary>
    public string settingsfile = "";

    public override int Order => StartOrder.WorldState;

    /// <summary>The record of the selected body.</summary>
    public CelestialBody? Selected => objecttofollow?.FindBelow<CelestialBody>();

    /// <summary>The record of the selected body or, when there is none, of the followed one.</summary>
    public CelestialBody? InView => Selected ?? va.target.FindBelow<CelestialBody>();
}
