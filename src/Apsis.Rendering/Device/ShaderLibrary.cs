/*
 * Builds programs from expanded shader text and keeps them for the library's life. Use serves
 * drawing and UseKernel compute; both look in the same table, compile and link on a miss, and
 * leave the program current, so that the returned Shader can be set at once. A failure throws
 * before anything is stored, so the next request tries again.
 */
using Silk.NET.OpenGL;

namespace Apsis.Rendering;

/// <summary>Compiles each shader, once for every set of keywords, when it is first used.</summary>
public sealed class ShaderLibrary(Gpu gpu)
{
    /// <summary>
    /// The variant is the keyword string as given, or a kernel's name. "A B" and "B A" are
    /// therefore compiled as two programs.
    /// </summary>
    private readonly Dictionary<(string Name, string Variant), Shader> compiled = [];
    private readonly GL gl = gpu.Gl;

    /// <summary>Makes the shader the current one. Each keyword is defined in it as <c>KEYWORD_name</c>.</summary>
    /// <exception cref="GraphicsException">The shader is missing or the driver refuses it.</exception>
    public Shader Use(string name, string keywords = "")
    {
        if (!compiled.TryGetValue((name, keywords), out Shader? shader))
            compiled[(name, keywords)] = shader = BuildDrawing(name, keywords);
        gpu.Signature.Add((ulong)Call.Program);
        gpu.Signature.Add(shader.Handle);
        gl.UseProgram(shader.Handle);
        return shader;
    }

    internal Shader UseKernel(string name, string kernel)
    {
        if (!compiled.TryGetValue((name, kernel), out Shader? shader))
        {
            // The version directive has to come before the defines and the body, or GLSL rejects
            // the text.
            string text = $"#version 430 core\n#define KERNEL_{kernel}\n{ShaderSource.Expand(name)}";
            compiled[(name, kernel)] = shader = Link(name, Compile(name, ShaderType.ComputeShader, text));
        }

        gl.UseProgram(shader.Handle);
        return shader;
    }

    private Shader BuildDrawing(string name, string keywords)
    {
        // Keywords are parted by spaces, and surplus spaces add nothing: "FOG  LIT" gives
        // KEYWORD_FOG and KEYWORD_LIT.
        string head = "#version 410 core\n" + string.Concat(
            keywords.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(keyword => $"#define KEYWORD_{keyword}\n"));
        string body = ShaderSource.Expand(name);
        // Without clip control the body's main is renamed to shadeFragment, which leaves the entry
        // point to the appended own_depth. The vertex stage takes the body unchanged.
        string fragment = gpu.HasClipControl ? body : $"#define main shadeFragment\n{body}{ShaderSource.Expand("own_depth")}";
        return Link(
            name,
            Compile(name, ShaderType.VertexShader, $"{head}#define VERTEX\n#define VARYING out\n{body}"),
            Compile(
                name, ShaderType.FragmentShader, $"{head}#define FRAGMENT\n#define VARYING in\nout vec4 o_Color;\n{fragment}"));
    }

    private uint Compile(string name, ShaderType stage, string text)
    {
        uint handle = gl.CreateShader(stage);
        gl.ShaderSource(handle, text);
        gl.CompileShader(handle);
        if (gl.GetShader(handle, ShaderParameterName.CompileStatus) == 0)
            throw new GraphicsException($"The graphics driver refuses the shader \"{name}\":\n{gl.GetShaderInfoLog(handle)}");
        return handle;
    }

    private Shader Link(string name, params ReadOnlySpan<uint> stages)
    {
        uint program = gl.CreateProgram();
        foreach (uint stage in stages)
        {
            gl.AttachShader(program, stage);
            // Deleting an attached shader only marks it; the driver keeps it for as long as the
            // program holds it.
            gl.DeleteShader(stage);
        }

        gl.LinkProgram(program);
        if (gl.GetProgram(program, ProgramPropertyARB.LinkStatus) == 0)
            throw new GraphicsException(
                $"The graphics driver cannot link the shader \"{name}\":\n{gl.GetProgramInfoLog(program)}");
        // Shader's constructor sets sampler units with calls that act on the current program, so
        // this must come first.
        gl.UseProgram(program);
        return new Shader(gpu, program);
    }
}
