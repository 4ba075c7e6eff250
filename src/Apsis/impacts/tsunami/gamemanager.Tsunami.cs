namespace Apsis;

public sealed partial class gamemanager
{
    /// <summary>The panel that tunes tsunamis.</summary>
    public SceneObject paneltsunami = null!;

    /// <summary>Closes the tsunami panel; time was never paused for it.</summary>
    public void sluittsunami() => (paneltsunami.On, ui.On) = (false, true);
}
