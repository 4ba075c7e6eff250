namespace Apsis.Engine;

/// <summary>
/// Marks a class whose instances belong to the component holding them, so that a copied object gets copies of its own.
/// </summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class CopiedWithOwnerAttribute : Attribute;
