namespace Apsis.Engine;

/// <summary>
/// Searches of the loaded scene. Results come in order of creation and never include templates. Unless <c>includeOff</c> is given
/// only active objects count; a component on an active object is found whether it is enabled or not.
/// </summary>
public static class Scene
{
    private static readonly List<SceneObject> Objects = [];
    private static readonly Dictionary<Type, List<Component>> ByType = [];
    private static long serial;
    private static bool clearing;

    /// <summary>
    /// Changes whenever anything is added, destroyed, switched or given another parent; for caches of searches.
    /// </summary>
    public static int Revision { get; private set; }

    /// <summary>Every object, templates included.</summary>
    public static IReadOnlyList<SceneObject> AllObjects => Objects;

    internal static ObjectIndex ByName { get; } = new();

    internal static ObjectIndex ByTag { get; } = new();

    internal static Switchboard Switchboard { get; } = new();

    public static T? Find<T>(bool includeOff = false) where T : Component
    {
        foreach (var component in ListOf(typeof(T)))
        {
            if (Counts(component.Object, includeOff))
                return (T)component;
        }

        return null;
    }

    /// <summary>The component, on or off, that the scene is built with.</summary>
    public static T Require<T>() where T : Component =>
        Find<T>(includeOff: true) ?? throw new InvalidOperationException($"The scene has no {typeof(T).Name}.");

    public static T[] FindAll<T>(bool includeOff = false) where T : Component =>
        [.. ListOf(typeof(T)).Where(component => Counts(component.Object, includeOff)).Cast<T>()];

    /// <summary>As <see cref="FindAll"/>, appending to a list of the caller's.</summary>
    public static void Collect<T>(List<T> found, bool includeOff = false) where T : Component
    {
        foreach (var component in ListOf(typeof(T)))
        {
            if (Counts(component.Object, includeOff))
                found.Add((T)component);
        }
    }

    /// <summary>The components of that type that are themselves <see cref="Component.Active"/>.</summary>
    public static ActiveComponents<T> Running<T>() where T : Component => new(ListOf(typeof(T)));

    public static SceneObject? FindNamed(string name, bool includeOff = false)
    {
        foreach (var item in ByName[name])
        {
            if (Counts(item, includeOff))
                return item;
        }

        return null;
    }

    public static SceneObject[] FindTagged(string tag, bool includeOff = false) =>
        [.. ByTag[tag].Where(item => Counts(item, includeOff))];

    /// <summary>Appends the objects without a parent to a list of the caller's.</summary>
    public static void CollectRoots(List<SceneObject> roots, bool includeOff = false)
    {
        foreach (var item in Objects)
        {
            if (item.Parent == null && Counts(item, includeOff))
                roots.Add(item);
        }
    }

    internal static long NextSerial() => ++serial;

    internal static void Rearranged() => Revision++;

    internal static void Enter(SceneObject item)
    {
        Objects.Add(item);
        ByName.Move(item, "", item.Name);
        Rearranged();
    }

    internal static void Leave(SceneObject item)
    {
        if (!clearing)
            Objects.Remove(item);
        ByName.Move(item, item.Name, "");
        ByTag.Move(item, item.Tag, "");
        Rearranged();
    }

    internal static void Enter(Component component)
    {
        for (var type = component.GetType(); type != typeof(object); type = type.BaseType!)
            ListOf(type).Add(component);
        Rearranged();
    }

    internal static void Leave(Component component)
    {
        for (var type = component.GetType(); type != typeof(object) && !clearing; type = type.BaseType!)
            ListOf(type).Remove(component);
        Rearranged();
    }

    /// <summary>
    /// Switches everything off before destroying anything, so that components can still use their links as they stop.
    /// </summary>
    internal static void Clear(bool survivorsToo)
    {
        clearing = true;
        while (Objects.FindAll(item => item is { Parent: null, IsDestroyed: false } && (survivorsToo || !item.OutlivesScene))
            is { Count: > 0 } roots)
        {
            roots.ForEach(root => root.On = false);
            roots.ForEach(root => root.Destroy());
        }

        clearing = false;
        Objects.RemoveAll(item => item.IsDestroyed);
        foreach (var list in ByType.Values)
            list.RemoveAll(component => component.IsDestroyed);
    }

    private static bool Counts(SceneObject item, bool includeOff) =>
        includeOff ? !item.InTemplate && !item.IsDestroyed : item.Active;

    private static List<Component> ListOf(Type type)
    {
        if (!ByType.TryGetValue(type, out var list))
            ByType[type] = list = [];
        return list;
    }
}
