namespace Apsis;

/// <summary>Builds the physics step, the clock and Earth's rotation.</summary>
public static class SimulationBuilder
{
    public static void Build(gamemanager gm)
    {
        var holder = new SceneObject("Simulation");
        gm.ss = holder.Add(new solarsystem { gm = gm });
        gm.tijd2 = gm.ss.clock = holder.Add(new tijd { gm = gm, ss = gm.ss });
        gm.er = holder.Add(new earthrot { gm = gm });
    }
}
