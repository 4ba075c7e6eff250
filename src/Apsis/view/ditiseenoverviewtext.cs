namespace Apsis;

/// <summary>Marks the label that names a body in the ship's overview.</summary>
public sealed class ditiseenoverviewtext : Component;
