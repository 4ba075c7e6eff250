/*
 * Copies a subtree in two passes that share a map from originals to copies. The first builds the
 * objects and a blank component for each original; the second fills component fields by
 * reflection, looking references up in the map. A link inside the subtree thus reaches the copy
 * even when its target comes later, while a link to an object outside stays as it is. Components
 * are notified only once all are filled.
 */
using System.Collections;
using System.Reflection;

namespace Apsis.Engine;

/// <summary>Makes one copy of a subtree; see <see cref="SceneObject.Copy"/> for the rules.</summary>
internal sealed class ObjectCopier
{
    private static readonly Dictionary<Type, FieldInfo[]> CopiedFields = [];

    /// <summary>
    /// Compared by reference, so equal but separate instances get separate copies, and one instance
    /// held twice gets one.
    /// </summary>
    private readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    private readonly List<(Component Original, Component Copy)> components = [];

    /// <summary>The copy is complete but has no parent and is off, so none of its components has run yet.</summary>
    public static SceneObject Copy(SceneObject original)
    {
        var copier = new ObjectCopier();
        var copy = copier.CopyTree(original, null);
        foreach (var (from, to) in copier.components)
            copier.CopyFields(from, to);
        foreach (var (from, to) in copier.components)
            to.NotifyCopied(from);
        return copy;
    }

    private SceneObject CopyTree(SceneObject original, SceneObject? parent)
    {
        // The root alone is forced off, which keeps all components below inactive while their
        // fields are blank; children keep their own switch.
        var copy = new SceneObject(original.Name, parent)
        {
            On = parent != null && original.On,
            Tag = original.Tag,
            Layer = original.Layer,
            ExactLocalPosition = original.ExactLocalPosition,
            LocalRotation = original.LocalRotation,
            LocalScale = original.LocalScale,
        };
        copies[original] = copy;

        foreach (var component in original.Components)
        {
            var blank = (Component)Blank(component);
            blank.Enabled = component.Enabled;
            components.Add((component, copy.Add(blank)));
        }

        foreach (var child in original.Children)
            CopyTree(child, copy);
        return copy;
    }

    /// <summary>
    /// Recorded before its fields are filled, so that two owned values pointing at each other end
    /// in a lookup, not endless recursion.
    /// </summary>
    private object Blank(object original) => copies[original] = Activator.CreateInstance(original.GetType(), nonPublic: true)!;

    private object CopyFields(object from, object to)
    {
        foreach (var field in FieldsOf(from.GetType()))
            field.SetValue(to, CopyValue(field.GetValue(from)));
        return to;
    }

    private object? CopyValue(object? value)
    {
        // A struct passes whole, so references inside it are not redirected to copies.
        if (value is null or ValueType or string)
            return value;
        if (copies.TryGetValue(value, out object? copy))
            return copy;

        return value switch
        {
            ISometimesShared asset => copies[value] = asset.ForCopy(),
            Array array => copies[value] = CopyArray(array),
            IList list when list.GetType().IsGenericType => copies[value] = CopyList(list),
            _ when value.GetType().IsDefined(typeof(CopiedWithOwnerAttribute)) => CopyFields(value, Blank(value)),
            _ => value,
        };
    }

    private Array CopyArray(Array array)
    {
        // Clone suffices for value elements: an int[] fails the test below, while a Component[]
        // passes by covariance and has each link replaced.
        var copy = (Array)array.Clone();
        if (copy is object?[] links)
        {
            for (int i = 0; i < links.Length; i++)
                links[i] = CopyValue(links[i]);
        }

        return copy;
    }

    private IList CopyList(IList list)
    {
        if (list.IsReadOnly)
            return list;

        var copy = (IList)Activator.CreateInstance(list.GetType())!;
        foreach (object? item in list)
            copy.Add(CopyValue(item));
        return copy;
    }

    private static FieldInfo[] FieldsOf(Type type)
    {
        if (CopiedFields.TryGetValue(type, out var known))
            return known;

        const BindingFlags declared =
            BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var fields = new List<FieldInfo>();
        // GetFields leaves out a base class's private fields, hence the climb; it stops short of
        // Component, whose state comes from Attach and Enabled.
        for (var level = type; level != null && level != typeof(Component); level = level.BaseType)
            fields.AddRange(level.GetFields(declared).Where(IsCopied));
        return CopiedFields[type] = [.. fields];
    }

    /// <summary>
    /// Judged by the field's declared type, not by the value it holds.
    /// </summary>
    private static bool IsCopied(FieldInfo field) =>
        !field.IsDefined(typeof(NotCopiedAttribute))
        && !field.FieldType.IsAssignableTo(typeof(Delegate))
        && !field.FieldType.IsAssignableTo(typeof(IDictionary))
        && field.FieldType != typeof(Routine)
        && !(field.FieldType.IsGenericType && field.FieldType.GetGenericTypeDefinition() == typeof(HashSet<>));
}
