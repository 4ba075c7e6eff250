namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>The template of a supernova shell, switched off.</summary>
    public SceneObject supernovatemp = null!;

    /// <summary>Lets the selected star explode.</summary>
    public void supernova() => Selected?.Object.FindBelow<realsupernova>(includeOff: true)?.Object.On = true;
}
