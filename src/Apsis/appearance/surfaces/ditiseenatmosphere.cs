namespace Apsis;

/// <summary>Marks a body's atmosphere object.</summary>
public sealed class ditiseenatmosphere : Component;
