namespace Apsis.Planets;

/// <summary>One star of a field, in the field's own space. The brightest have a brightness of about 1.</summary>
public readonly record struct FieldStar(Vector3 Position, Color Color, float Brightness);
