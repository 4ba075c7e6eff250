/*
 * Wraps a linked program and a table of its uniforms, read once from the driver when the object is
 * made. Drawers set single uniforms by name, while Apply goes through the remaining ones and fills
 * them from material or global values. Both ways end in the private Write and Bind methods, which
 * add the location and the value to the frame's signature before calling OpenGL. Since the plain
 * uniform calls act on the program in use, ShaderLibrary must have made this one current first.
 */
using Silk.NET.OpenGL;

namespace Apsis.Rendering;

/// <summary>A linked program. The setters act while it is in use and ignore names that it does not read.</summary>
public sealed unsafe class Shader
{
    /// <summary>Uniforms named so are set by drawers; all others come from materials and global values.</summary>
    private const string DrawerPrefix = "u_";

    /// <summary>
    /// A sampler may have a companion uniform with this ending, which tells the shader whether a
    /// texture was really given.
    /// </summary>
    private const string SetFlagSuffix = "_Set";

    private readonly Gpu gpu;
    private readonly GL gl;
    private readonly Dictionary<string, Uniform> uniforms = [];
    private readonly Uniform[] fromValues;

    /// <summary>
    /// The program must already be in use, because reading the uniforms also assigns their texture
    /// units.
    /// </summary>
    internal Shader(Gpu gpu, uint handle)
    {
        (this.gpu, gl, Handle) = (gpu, gpu.Gl, handle);
        ReadUniforms();
        fromValues = [.. uniforms.Values.Where(uniform => !uniform.Name.StartsWith(DrawerPrefix, StringComparison.Ordinal))];
    }

    internal uint Handle { get; }

    /// <summary>Which drawing of a view the camera uniforms were last set for.</summary>
    internal long ViewStamp { get; set; }

    /// <summary>
    /// False also for a uniform that the driver dropped as unused, and for the companion flags,
    /// which are left out of the table.
    /// </summary>
    public bool Reads(string name) => uniforms.ContainsKey(name);

    /// <summary>Sets a float, an int or a bool.</summary>
    public void Set(string name, float value) => Set(name, new Vector4(value, 0, 0, 0));

    public void Set(string name, Vector2 value) => Set(name, new Vector4(value, 0, 0));

    public void Set(string name, Vector3 value) => Set(name, new Vector4(value, 0));

    /// <summary>Sets an sRGB colour, which the shader gets in linear light.</summary>
    public void Set(string name, Color value) => Set(name, value.ToLinear());

    public void Set(string name, Vector4 value)
    {
        if (uniforms.TryGetValue(name, out Uniform? uniform))
            Write(uniform, value);
    }

    public void Set(string name, ReadOnlySpan<Vector4> values)
    {
        if (uniforms.TryGetValue(name, out Uniform? uniform))
            Write(uniform, values);
    }

    public void Set(string name, Matrix4x4 value)
    {
        if (!uniforms.TryGetValue(name, out Uniform? uniform))
            return;

        Note(uniform);
        gpu.Signature.Add(value);
        // The matrix goes over row by row without transposing, and GLSL takes those rows as
        // columns. A .NET matrix made for row vectors thus works as matrix * vector, its
        // translation (M41 to M43) landing in the last column.
        gl.UniformMatrix4(uniform.Location, 1, false, &value.M11);
    }

    public void Set(string name, Texture? texture, bool previewWillDo = false)
    {
        if (uniforms.TryGetValue(name, out Uniform? uniform))
            Write(uniform, texture, previewWillDo);
    }

    /// <summary>Binds a texture by its OpenGL name.</summary>
    public void SetTexture(string name, uint handle)
    {
        // Only the binding changes; a companion flag keeps its last value.
        if (uniforms.TryGetValue(name, out Uniform? uniform))
            Bind(uniform, handle);
    }

    /// <summary>Sets every material uniform: from these values, else from the global ones, else as it is declared.</summary>
    /// <param name="previewsWillDo">Whether what is drawn is so small that full-size textures need not be loaded.</param>
    public void Apply(ShaderValues values, bool previewsWillDo = false)
    {
        foreach (Uniform uniform in fromValues)
        {
            bool found = values.TryGet(uniform.Name, out ShaderValue value)
                || ShaderValues.Global.TryGet(uniform.Name, out value);
            // The first case that fits decides. Without a value, a texture falls back to white
            // with its flag at 0 and a matrix to identity; only plain numbers return to the value
            // declared in the shader. Writing these defaults matters because a program keeps its
            // uniforms between uses, so the previous material's values would show through.
            if (uniform.Unit >= 0)
                Write(uniform, value.Reference as Texture, previewsWillDo);
            else if (value.Reference is Vector4[] array)
                Write(uniform, array);
            else if (uniform.Type == UniformType.FloatMat4)
                Set(uniform.Name, value.Reference is Matrix4x4[] cell ? cell[0] : Matrix4x4.Identity);
            else if (value.Kind == ShaderValueKind.Color)
                Write(uniform, Color.From(value.Numbers).ToLinear());
            else
                Write(uniform, found ? value.Numbers : uniform.Initial);
        }
    }

    private void Write(Uniform uniform, Vector4 value)
    {
        Note(uniform);
        gpu.Signature.Add(value);
        switch (uniform.Type)
        {
            case UniformType.Float:
                gl.Uniform1(uniform.Location, value.X);
                break;
            case UniformType.FloatVec2:
                gl.Uniform2(uniform.Location, value.X, value.Y);
                break;
            case UniformType.FloatVec3:
                gl.Uniform3(uniform.Location, value.X, value.Y, value.Z);
                break;
            case UniformType.FloatVec4:
                gl.Uniform4(uniform.Location, value.X, value.Y, value.Z, value.W);
                break;
            // The cast drops the fraction, so 2.9 arrives as 2, and 0.5 makes a bool false.
            case UniformType.Int or UniformType.Bool:
                gl.Uniform1(uniform.Location, (int)value.X);
                break;
            default:
                throw new GraphicsException(
                    $"The uniform \"{uniform.Name}\" is a {uniform.Type}, which cannot be set from numbers.");
        }
    }

    private void Write(Uniform uniform, ReadOnlySpan<Vector4> values)
    {
        // Cut to the declared array length, so 12 values for an array of 8 send the first 8. A
        // shorter span leaves the remaining elements as they were.
        values = values[..Math.Min(values.Length, uniform.Length)];
        Note(uniform);
        gpu.Signature.Add(values);
        fixed (Vector4* first = values)
            gl.Uniform4(uniform.Location, (uint)values.Length, (float*)first);
    }

    private void Write(Uniform uniform, Texture? texture, bool previewWillDo)
    {
        if (uniform.IsImage)
        {
            // Images bind by image unit, apart from the texture units, and need a format even when
            // there is no texture and 0 is bound.
            uint image = texture is null ? 0 : gpu.Textures.Handle(texture);
            GLEnum layout = GlFormat.Of(texture?.Format ?? PixelFormat.Float).Internal;
            Note(uniform);
            gpu.Signature.Add((ulong)image << 32 | (uint)layout);
            gl.BindImageTexture((uint)uniform.Unit, image, 0, false, 0, GLEnum.ReadWrite, layout);
            return;
        }

        Bind(uniform, gpu.Textures.Handle(texture ?? Texture.White, previewWillDo));
        gpu.Signature.Add(texture is null);
        // Where the shader has no companion flag the location is -1, which OpenGL silently
        // ignores.
        gl.Uniform1(uniform.SetFlag, texture is null ? 0f : 1f);
    }

    private void Bind(Uniform uniform, uint handle)
    {
        Note(uniform);
        gpu.Signature.Add(handle);
        gl.ActiveTexture(TextureUnit.Texture0 + uniform.Unit);
        gl.BindTexture(TextureTarget.Texture2D, handle);
    }

    /// <summary>
    /// Adds the location ahead of the value, so that equal values sent to different uniforms give
    /// different signatures.
    /// </summary>
    private void Note(Uniform uniform)
    {
        gpu.Signature.Add((ulong)Call.Uniform);
        gpu.Signature.Add(uniform.Location);
    }

    private void ReadUniforms()
    {
        // Samplers and images are numbered separately because OpenGL keeps separate units for
        // them: two samplers and an image get 0, 1 and 0.
        int samplers = 0;
        int images = 0;
        float* initial = stackalloc float[16];
        for (uint index = 0; index < gl.GetProgram(Handle, ProgramPropertyARB.ActiveUniforms); index++)
        {
            // Arrays are reported as "name[0]"; without the ending they are found under the name
            // used in the shader.
            string name = gl.GetActiveUniform(Handle, index, out int length, out UniformType type).Replace("[0]", "");
            int location = gl.GetUniformLocation(Handle, name);
            // Members of uniform blocks have no location and cannot be set one by one.
            if (location < 0 || name.EndsWith(SetFlagSuffix, StringComparison.Ordinal))
                continue;

            int unit = (GLEnum)type switch { GLEnum.Sampler2D => samplers++, GLEnum.Image2D => images++, _ => -1 };
            // The unit is fixed here for the program's life; later calls only change what is bound
            // to it.
            if (unit >= 0)
                gl.Uniform1(location, unit);
            // Read before anything but units has been set, so this is still the declared value.
            // The buffer has 16 floats because a mat4 fills that many.
            gl.GetUniform(Handle, location, initial);
            int setFlag = gl.GetUniformLocation(Handle, name + SetFlagSuffix);
            uniforms[name] = new Uniform(name, location, type, length, unit, *(Vector4*)initial, setFlag);
        }
    }
}
