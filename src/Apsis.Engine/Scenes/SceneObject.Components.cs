namespace Apsis.Engine;

// Searches below an object go depth first, start with the object itself, and skip children that are off unless told otherwise.
public sealed partial class SceneObject
{
    // Replaced, never changed, so that a loop over it survives what the components do meanwhile.
    private Component[] components = [];

    public ReadOnlySpan<Component> Components => components;

    /// <summary>Attaches a component. On an active object it is switched on at once, so set its fields first.</summary>
    public T Add<T>(T component) where T : Component
    {
        components = [.. components, component];
        component.Attach(this);
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>The first component of that type on this object, enabled or not.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>As <see cref="Get"/>, for a component that the object is built with.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{this}' has no {typeof(T).Name}.");

    public T[] GetAll<T>() where T : class => [.. components.OfType<T>()];

    public T? FindBelow<T>(bool includeOff = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in children)
        {
            if ((includeOff || child.on) && child.FindBelow<T>(includeOff) is { } found)
                return found;
        }

        return null;
    }

    /// <summary>The nearest component of that type on this object or one above it.</summary>
    public T? FindAbove<T>() where T : class => Get<T>() ?? Parent?.FindAbove<T>();

    public List<T> AllBelow<T>(bool includeOff = false) where T : class
    {
        var found = new List<T>();
        CollectBelow(found, includeOff);
        return found;
    }

    /// <summary>Appends to a list of the caller's, for code that runs every frame.</summary>
    public void CollectBelow<T>(List<T> found, bool includeOff = false) where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                found.Add(match);
        }

        foreach (var child in children)
        {
            if (includeOff || child.on)
                child.CollectBelow(found, includeOff);
        }
    }

    /// <summary>The first object below this one whose name contains <paramref name="fragment"/>.</summary>
    public SceneObject? FindNamedBelow(string fragment, bool includeOff = false)
    {
        foreach (var child in children)
        {
            if (!includeOff && !child.on)
                continue;
            if ((child.name.Contains(fragment) ? child : child.FindNamedBelow(fragment, includeOff)) is { } found)
                return found;
        }

        return null;
    }

    internal void Detach(Component component) => components = Array.FindAll(components, other => other != component);
}
