namespace Apsis.Lab;

/// <summary>
/// Makes a static method without parameters part of <c>lab bench GROUP</c>. It prints with <see cref="Bench.Report"/>.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class BenchmarkAttribute(string group) : Attribute
{
    public string Group { get; } = group;
}
