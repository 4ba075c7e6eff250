namespace Apsis;

/// <summary>Builds the physics step, the clock, Earth's rotation and the floating origin.</summary>
public static class SimulationBuilder
{
    public static void Build(gamemanager gm)
    {
        var holder = new SceneObject("Simulation");
        gm.ss = holder.Add(new solarsystem { gm = gm });
        gm.tijd2 = gm.ss.clock = holder.Add(new tijd { gm = gm, ss = gm.ss });
        gm.er = holder.Add(new earthrot { gm = gm });
        gm.va.os = gm.va.Object.Add(new originshift { gm = gm });
    }
}
