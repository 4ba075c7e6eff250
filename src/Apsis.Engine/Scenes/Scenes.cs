namespace Apsis.Engine;

/// <summary>The list of scenes and the change from one to another, which always happens between two frames.</summary>
public static class Scenes
{
    private static ScenePlan[] plans = [];
    private static SceneLoad? pending;

    public static string Current { get; private set; } = "";

    public static bool IsLoading => pending != null;

    internal static bool Building { get; private set; }

    /// <summary>Sets the scene list; a scene's index is its place in it.</summary>
    public static void Register(params ScenePlan[] list) => plans = list;

    /// <summary>Replaces the scene before the next frame.</summary>
    public static void Load(int index)
    {
        var load = LoadOverFrames(index);
        while (load.Prepare()) { }
    }

    public static void Load(string name) => Load(IndexOf(name));

    public static SceneLoad LoadOverFrames(int index) => pending = new SceneLoad(plans[index]);

    public static SceneLoad LoadOverFrames(string name) => LoadOverFrames(IndexOf(name));

    /// <summary>Takes a pending load one frame further; true when that replaced the scene.</summary>
    internal static bool Advance()
    {
        if (pending is not { } load || load.Prepare() || !load.MayActivate)
            return false;

        pending = null;
        Unload(survivorsToo: false);
        Build(load.Plan);
        load.Done = true;
        return true;
    }

    internal static void Reset()
    {
        pending = null;
        Unload(survivorsToo: true);
        Current = "";
    }

    private static void Unload(bool survivorsToo)
    {
        Scene.Clear(survivorsToo);
        Strings.ForgetWatchers();
    }

    private static void Build(ScenePlan plan)
    {
        Current = plan.Name;
        Building = true;
        try
        {
            plan.Build();
        }
        finally
        {
            Building = false;
        }

        var roots = new List<SceneObject>();
        Scene.CollectRoots(roots);
        roots.ForEach(root => root.NotifyComponents());
    }

    private static int IndexOf(string name) =>
        Array.FindIndex(plans, plan => plan.Name == name) is >= 0 and var index
            ? index
            : throw new ArgumentException($"No scene '{name}'.");
}
