namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>The physics step.</summary>
    public solarsystem ss = null!;

    /// <summary>The clock.</summary>
    public tijd tijd2 = null!;

    /// <summary>Earth's rotation and the home location.</summary>
    public earthrot er = null!;

    /// <summary>The orbit placement panel.</summary>
    public orbithelper oh = null!;

    /// <summary>The surface of a planet that a supernova has swept over.</summary>
    public Material deadplanet => Materials.Get(nameof(deadplanet));

    /// <summary>The object that shows and hides that panel.</summary>
    public SceneObject panelorbithelper => oh.Object;
}
