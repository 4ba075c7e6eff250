namespace Apsis.Engine;

/// <summary>A compute shader with its values. Textures bind to images or samplers, buffers to blocks, all by name.</summary>
/// <param name="shader">The shader's file name; each kernel is the <c>main</c> under <c>#ifdef KERNEL_name</c>.</param>
public sealed class ComputeProgram(string shader) : ShaderValues
{
    /// <summary>Set by the renderer; absent without a window and on cards that cannot compute.</summary>
    public static IComputeDevice? Device { get; set; }

    public string Shader { get; } = shader;
}
