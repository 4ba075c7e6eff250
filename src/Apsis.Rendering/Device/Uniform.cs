using Silk.NET.OpenGL;

namespace Apsis.Rendering;

/// <summary>One input of a linked shader.</summary>
/// <param name="Unit">The texture or image unit of a sampler or image.</param>
/// <param name="Initial">The value it is declared with, which holds when a material does not set it.</param>
/// <param name="SetFlag">Where a sampler's companion <c>NAME_Set</c> is; −1 when the shader has none.</param>
internal sealed record Uniform(string Name, int Location, UniformType Type, int Length, int Unit, Vector4 Initial, int SetFlag)
{
    public bool IsImage => (GLEnum)Type == GLEnum.Image2D;
}
