using System.Runtime.InteropServices;

namespace Apsis.Engine;

/// <summary>A named, placed node of the scene that carries components and other objects.</summary>
public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = [];
    private string name;
    private string tag = "";
    private bool on = true;
    private bool isTemplate;

    public SceneObject(string name, SceneObject? parent = null)
    {
        this.name = name;
        Parent = parent;
        parent?.children.Add(this);
        Active = parent?.Active ?? true;
        InTemplate = parent?.InTemplate ?? false;
        Scene.Enter(this);
    }

    public string Name
    {
        get => name;
        set
        {
            Scene.ByName.Move(this, name, value);
            name = value;
        }
    }

    public string Tag
    {
        get => tag;
        set
        {
            Scene.ByTag.Move(this, tag, value);
            tag = value;
        }
    }

    /// <summary>0 to 31; cameras and rays choose objects by a mask of layers.</summary>
    public int Layer { get; set; }

    /// <summary>The object's own switch. See <see cref="Active"/>.</summary>
    public bool On
    {
        get => on;
        set
        {
            if (on == value)
                return;
            on = value;
            Refresh();
        }
    }

    /// <summary>Whether this object and all above it are on. Only then do its components run and show.</summary>
    public bool Active { get; private set; }

    /// <summary>Part of a template: never active, and passed over by searches of the scene.</summary>
    public bool InTemplate { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Set on a root object, keeps it and all below it when another scene is loaded.</summary>
    public bool OutlivesScene { get; set; }

    public SceneObject? Parent { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;

    /// <summary>Take a copy before a loop that adds, moves or destroys children.</summary>
    public ReadOnlySpan<SceneObject> Children => CollectionsMarshal.AsSpan(children);

    public int IndexInParent => Parent?.children.IndexOf(this) ?? 0;

    /// <summary>Order of creation, which is the order of every search.</summary>
    internal long Serial { get; } = Scene.NextSerial();

    /// <summary>
    /// Starts a pattern for <see cref="Copy"/>. It stays inert whatever its switch says; its copies take the switch.
    /// </summary>
    public static SceneObject Template(string name, bool on = true)
    {
        var template = new SceneObject(name) { isTemplate = true, on = on };
        template.Refresh();
        return template;
    }

    /// <summary>
    /// Moves the object to the end of another's children, keeping either its place in the world or its local values.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorld = true)
    {
        if (parent == Parent)
            return;
        if (parent != null && parent.IsUnder(this))
            throw new InvalidOperationException($"'{name}' cannot be put under itself.");

        var (position, rotation, scale) = (ExactPosition, Rotation, Scale);
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        Moved();
        if (keepWorld)
            (ExactPosition, Rotation, Scale) = (position, rotation, scale);
        Scene.Rearranged();
        Refresh();

        // It may have been taken from a parent that was still telling its children that they are switched on.
        NotifyComponents();
    }

    /// <summary>Changes the object's place among its siblings.</summary>
    public void MoveToIndex(int index)
    {
        if (Parent == null)
            return;
        Parent.children.Remove(this);
        Parent.children.Insert(Math.Clamp(index, 0, Parent.children.Count), this);
        Scene.Rearranged();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies anywhere below it.</summary>
    public bool IsUnder(SceneObject? ancestor) => this == ancestor || (Parent?.IsUnder(ancestor) ?? false);

    /// <summary>The first direct child of that name, on or off.</summary>
    public SceneObject? Child(string name)
    {
        foreach (var child in children)
        {
            if (child.name == name)
                return child;
        }

        return null;
    }

    /// <summary>
    /// Copies the subtree under <paramref name="parent"/> with the same local values. Links into the subtree point at the copies;
    /// arrays, lists and <see cref="CopiedWithOwnerAttribute"/> values are copied; other references are shared. Delegates,
    /// routines,
    /// dictionaries, sets and <see cref="NotCopiedAttribute"/> fields start afresh. Components need a constructor without
    /// parameters.
    /// </summary>
    /// <param name="on">The copy's switch, when it should not be the original's.</param>
    public SceneObject Copy(SceneObject? parent = null, bool? on = null)
    {
        var copy = ObjectCopier.Copy(this);
        copy.SetParent(parent, keepWorld: false);
        copy.On = on ?? On;
        return copy;
    }

    /// <summary>Switches off and removes the subtree at once.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
            return;

        On = false;
        IsDestroyed = true;
        while (children.Count > 0)
            children[^1].Destroy();
        while (components.Length > 0)
            components[^1].Destroy();
        Parent?.children.Remove(this);
        Scene.Leave(this);
    }

    public override string ToString() => Parent == null ? name : $"{Parent}/{name}";

    /// <summary>
    /// Settles the whole subtree's state before any component hears of it, so that each sees the final picture.
    /// </summary>
    private void Refresh()
    {
        bool wasActive = Active;
        Settle();
        if (Active == wasActive)
            return;
        Scene.Rearranged();
        NotifyComponents();
    }

    private void Settle()
    {
        InTemplate = isTemplate || (Parent?.InTemplate ?? false);
        Active = on && !InTemplate && !IsDestroyed && (Parent?.Active ?? true);
        foreach (var child in children)
            child.Settle();
    }

    internal void NotifyComponents()
    {
        foreach (var component in components)
            component.Refresh();
        for (int i = 0; i < children.Count; i++)
            children[i].NotifyComponents();
    }
}
