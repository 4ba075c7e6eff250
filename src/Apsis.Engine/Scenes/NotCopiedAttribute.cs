namespace Apsis.Engine;

/// <summary>Marks a field of running state: in a copied object it keeps the value its constructor gave it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;
