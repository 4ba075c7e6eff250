namespace Apsis.Engine;

/// <summary>Which side of a triangle is left out. The front is the side that (b − a) × (c − a) points to.</summary>
public enum Cull
{
    Back,
    Front,
    None,
}
