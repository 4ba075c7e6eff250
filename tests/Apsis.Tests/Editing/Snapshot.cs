/*
 * Turns a scene object, its components and its children into lines of the form "path = value" by
 * reflection. Of walks the tree, Members picks what to read from a component, and Lines formats a
 * value or takes it apart and calls itself on the pieces. Numbers are rounded, so that tiny
 * differences in calculation do not show up as changes.
 */
using System.Collections;
using System.Reflection;

namespace Apsis.Tests.Editing;

/// <summary>Writes down all that can be read of an object tree, a line a value, so that two states can be compared.</summary>
internal static class Snapshot
{
    private const BindingFlags Readable = BindingFlags.Public | BindingFlags.Instance;

    /// <summary>Bookkeeping that says nothing of how a thing looks.</summary>
    private static readonly string[] Passing = ["Version", "Revision", "SharedMaterial"];

    /// <summary>
    /// The tuple goes through the ValueType case of Lines, so its parts are named Item1 to Item6 in
    /// the order given here. Changing that order renames lines in the snapshot.
    /// </summary>
    public static List<string> Of(SceneObject item) =>
    [
        .. Lines($"{item}", (item.On, item.IndexInParent, item.LocalPosition, item.LocalScale, item.Up, item.Forward)),
        .. item.GetAll<Component>().SelectMany(part => Members($"{item} {part.GetType().Name}", part)),
        .. item.Children.ToArray().SelectMany(Of),
    ];

    /// <summary>
    /// The order of the cases matters: numbers, enums and vectors are value types too, and must be
    /// caught before the general case. A vector is written as its direction times 500, rounded, and
    /// its length: (0, 3, 4) gives 0, 300, 400 and 5. The floor of 1e-9 avoids dividing by zero,
    /// and adding Zero turns -0 into 0. Longer lists and unlisted classes give no lines, so
    /// references to them are not followed.
    /// </summary>
    public static IEnumerable<string> Lines(string path, object? value) => value switch
    {
        float or double => [$"{path} = {Convert.ToDouble(value):G4}"],
        null or string or Enum or bool or int or Texture => [$"{path} = {value}"],
        Vector3 vector =>
            [$"{path} = {Vector3.Round(vector / Math.Max(vector.Length(), 1e-9f) * 500) + Vector3.Zero} {vector.Length():G4}"],
        Material material => material.Names.SelectMany(name => Lines($"{path}.{name}", material.GetVector(name))),
        IList { Count: <= 100 } list => list.Cast<object>().SelectMany((entry, index) => Lines($"{path}[{index}]", entry)),
        Gradient or EmitterShape or ParticleMotion or Curve or Amount => Members(path, value),
        ValueType => value.GetType().GetFields(Readable | BindingFlags.NonPublic)
            .SelectMany(field => Lines($"{path}.{field.Name}", field.GetValue(value))),
        _ => [],
    };

    /// <summary>
    /// Only properties with a setter are read, which leaves out computed ones. Indexers need
    /// arguments, and by-ref-like values cannot be boxed, so both are skipped.
    /// </summary>
    private static IEnumerable<string> Members(string path, object owner) => owner.GetType().GetMembers(Readable)
        .Where(member => !Passing.Contains(member.Name))
        .SelectMany(member => member switch
        {
            FieldInfo field => Lines($"{path}.{field.Name}", field.GetValue(owner)),
            PropertyInfo { CanWrite: true, PropertyType.IsByRefLike: false } property when property.GetIndexParameters() is [] =>
                Lines($"{path}.{property.Name}", property.GetValue(owner)),
            _ => [],
        });
}
