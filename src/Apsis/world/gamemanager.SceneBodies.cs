namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>The roots of the built-in bodies and barycentre markers by name, whether they are on or off.</summary>
    public readonly Dictionary<string, SceneObject> builtIn = [];

    /// <summary>The template of a new body: its children 0 to 8 are the nine kinds.</summary>
    public SceneObject zon = null!;

    /// <summary>The template of a catalogue body.</summary>
    public SceneObject neotemp = null!;

    /// <summary>The Milky Way's holder, whose up is the normal of the galactic plane.</summary>
    public SceneObject milkyway = null!;

    /// <summary>The Oort cloud's shell and particles and the heliosphere, children of the Sun's root.</summary>
    public SceneObject oortcloud = null!, oortpart = null!, heliosphere = null!;

    /// <summary>The templates of an Oort cloud that has outlived the Sun.</summary>
    public SceneObject oortcloudtemp = null!, oortparttemp = null!;

    public SceneObject sun => Linked(ObjectNames.Sun);
    public SceneObject earth => Linked(ObjectNames.Earth);
    public SceneObject moon => Linked(ObjectNames.Moon);
    public SceneObject voyager1 => Linked("Voyager1");
    public SceneObject voyager2 => Linked("Voyager2");

    /// <summary>The backdrop of the start menu: an Earth and a red giant.</summary>
    public SceneObject menuearth => Linked(ObjectNames.MenuEarth);

    public SceneObject menurg => Linked(ObjectNames.MenuStar);

    /// <summary>The markers of the barycentres of Alpha Centauri, Sirius and Procyon.</summary>
    public SceneObject alphacbc => Linked(nameof(alphacbc));

    public SceneObject siriusbc => Linked(nameof(siriusbc));
    public SceneObject procyonbc => Linked(nameof(procyonbc));

    /// <summary>The root of the built-in body of this name.</summary>
    public SceneObject Linked(string name) => builtIn[name];
}
