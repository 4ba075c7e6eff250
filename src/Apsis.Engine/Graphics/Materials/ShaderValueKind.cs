namespace Apsis.Engine;

/// <summary>What a <see cref="ShaderValue"/> holds.</summary>
public enum ShaderValueKind
{
    /// <summary>One to four numbers, handed to the shader as they are.</summary>
    Numbers,

    /// <summary>An sRGB colour, handed to the shader in linear light.</summary>
    Color,

    Texture,
    Matrix,

    /// <summary>The elements of a <c>vec4</c> array.</summary>
    Vectors,

    Buffer,
}
