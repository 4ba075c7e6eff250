/*
 * Finds the lab assembly's static methods, public or not, by the attribute they carry, and invokes
 * them by reflection.
 */
using System.Reflection;

namespace Apsis.Lab;

internal static class MarkedMethods
{
    /// <summary>The lab's static methods that carry an attribute of that type.</summary>
    public static IEnumerable<(T Mark, MethodInfo Method)> With<T>() where T : Attribute =>
        from type in typeof(MarkedMethods).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        from mark in method.GetCustomAttributes<T>()
        select (mark, method);

    /// <summary>
    /// DoNotWrapExceptions lets a LabFailure reach the caller as itself, not inside a
    /// TargetInvocationException.
    /// </summary>
    public static void Call(this MethodInfo method, params object?[] arguments) =>
        method.Invoke(null, BindingFlags.DoNotWrapExceptions, null, arguments, null);
}
