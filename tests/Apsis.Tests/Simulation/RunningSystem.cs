namespace Apsis.Tests.Simulation;

/// <summary>The game at noon on a midsummer's day, one physics step after its start.</summary>
public abstract class RunningSystem : IDisposable
{
    protected readonly LabSession lab = new LabSession().Run("start 2024-06-21T12:00");

    protected static gamemanager Gm => Scene.Require<gamemanager>();

    public void Dispose()
    {
        lab.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static CelestialBody Body(string name) => Gm.allbodies.Single(body => body.naam == name);

    protected static double Distance(string from, string to) => Double3.Distance(Body(from).currentpos, Body(to).currentpos);

    /// <summary>Switches gravity on for these bodies alone.</summary>
    protected static void GravityAmong(params string[] names)
    {
        foreach (CelestialBody body in Gm.bodies)
            body.Root.On = names.Contains(body.naam);

        Gm.RefreshBodies();
        Gm.EnterGravity();
        Gm.tijd2.setdt();
    }
}
