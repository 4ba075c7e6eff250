namespace Apsis.Engine;

/// <summary>One named input of a shader: numbers, or a reference to a texture, array or buffer.</summary>
public readonly record struct ShaderValue(ShaderValueKind Kind, Vector4 Numbers, object? Reference = null);
