/*
 * Runs compute kernels through OpenGL and owns the GL buffers that stand behind ComputeBuffers,
 * each created and zeroed at first use. Dispatch finds a kernel's storage blocks by name and binds
 * the program's buffers to them. A read-back copies its result into a small staging buffer and
 * queues the callback; Deliver, which also opens each Dispatch, invokes it in a later frame.
 * Deliver also deletes the GL buffers of released ComputeBuffers.
 */
using Silk.NET.OpenGL;

namespace Apsis.Rendering;

/// <summary>Runs compute programs. It does not depend on anything being drawn.</summary>
internal sealed unsafe class GlCompute(Gpu gpu) : IComputeDevice
{
    private readonly GL gl = gpu.Gl;
    private readonly Dictionary<ComputeBuffer, uint> buffers = [];
    private readonly Dictionary<Shader, string[]> blockNames = [];
    /// <summary>
    /// Oldest first, so Deliver can stop at the first read of the current frame.
    /// </summary>
    private readonly Queue<(uint Staging, long Frame, Delegate Receive)> reads = [];
    /// <summary>
    /// Staging buffers all have the size of a Vector4, so either kind of read can reuse one.
    /// </summary>
    private readonly Stack<uint> spareStaging = [];
    private readonly uint readFramebuffer = gpu.Gl.GenFramebuffer();

    public void Dispatch(ComputeProgram program, string kernel, int groupsX, int groupsY)
    {
        // Callbacks run before the kernel is bound and the program's values are applied, so values
        // they set on the program still count in this dispatch.
        Deliver();
        Shader shader = gpu.Shaders.UseKernel(program.Shader, kernel);
        shader.Apply(program);
        string[] blocks = BlocksOf(shader);
        for (uint block = 0; block < blocks.Length; block++)
        {
            program.TryGet(blocks[block], out ShaderValue value);
            // A block without a ComputeBuffer gets 0, which clears what an earlier kernel left
            // bound at that index.
            gl.BindBufferBase(
                BufferTargetARB.ShaderStorageBuffer, block, value.Reference is ComputeBuffer buffer ? Handle(buffer) : 0);
        }

        gpu.Wrote();
        gl.DispatchCompute((uint)groupsX, (uint)groupsY, 1);
        // Shader writes to storage aren't ordered with later GL commands by themselves; without
        // the barrier a following draw, copy or dispatch could read old contents.
        gl.MemoryBarrier(MemoryBarrierMask.AllBarrierBits);
    }

    public void BuildMipmaps(Texture target) => gpu.Textures.Storage(target)?.BuildMipmaps();

    public void Clear(ComputeBuffer buffer) => Zero(Handle(buffer));

    public void ReadBack(ComputeBuffer buffer, Action<float> receive)
    {
        gl.BindBuffer(GLEnum.CopyReadBuffer, Handle(buffer));
        gl.BindBuffer(GLEnum.CopyWriteBuffer, Stage(receive));
        gl.CopyBufferSubData(GLEnum.CopyReadBuffer, GLEnum.CopyWriteBuffer, 0, 0, sizeof(float));
    }

    public void ReadBack(Texture target, int x, int y, Action<Vector4> receive)
    {
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, readFramebuffer);
        gl.FramebufferTexture2D(
            GLEnum.ReadFramebuffer, GLEnum.ColorAttachment0, GLEnum.Texture2D, gpu.Textures.Handle(target), 0);
        gl.BindBuffer(GLEnum.PixelPackBuffer, Stage(receive));
        // With a pack buffer bound, the null pointer means offset 0 in that buffer, so the call
        // needn't wait for the pixel.
        gl.ReadPixels(x, y, 1, 1, GLEnum.Rgba, GLEnum.Float, null);
        // Left bound, it would turn the pointer of a later ReadPixels into an offset.
        gl.BindBuffer(GLEnum.PixelPackBuffer, 0);
        gl.BindFramebuffer(GLEnum.ReadFramebuffer, 0);
    }

    /// <summary>
    /// Hands over the read-backs of earlier frames, which the card has had time to finish, and frees released buffers.
    /// </summary>
    public void Deliver()
    {
        // A read queued in frame 7 is handed over by the first Deliver of a later frame. One
        // queued by a callback carries the current frame and ends the loop.
        while (reads.TryPeek(out var read) && read.Frame != Clock.Frame)
        {
            reads.Dequeue();
            Vector4 value;
            gl.BindBuffer(GLEnum.CopyReadBuffer, read.Staging);
            gl.GetBufferSubData(GLEnum.CopyReadBuffer, 0, (nuint)sizeof(Vector4), &value);
            // The value is already copied out, so a read started by the callback may take this
            // buffer again.
            spareStaging.Push(read.Staging);
            (read.Receive as Action<float>)?.Invoke(value.X);
            (read.Receive as Action<Vector4>)?.Invoke(value);
        }

        foreach ((ComputeBuffer buffer, uint handle) in buffers)
        {
            // Dictionary allows Remove during enumeration, but adding an entry here would make the
            // loop throw.
            if (buffer.IsReleased && buffers.Remove(buffer))
                gl.DeleteBuffer(handle);
        }
    }

    private uint Stage(Delegate receive)
    {
        uint staging = spareStaging.TryPop(out uint spare) ? spare : Allocate(sizeof(Vector4), GLEnum.StreamRead);
        reads.Enqueue((staging, Clock.Frame, receive));
        return staging;
    }

    private uint Handle(ComputeBuffer buffer)
    {
        if (!buffers.TryGetValue(buffer, out uint handle))
            buffers[buffer] = handle = Allocate(buffer.Count * sizeof(float), GLEnum.DynamicCopy);
        return handle;
    }

    private uint Allocate(int bytes, GLEnum usage)
    {
        uint handle = gl.GenBuffer();
        gl.BindBuffer(GLEnum.CopyWriteBuffer, handle);
        gl.BufferData(GLEnum.CopyWriteBuffer, (nuint)bytes, null, usage);
        // BufferData with null leaves the contents undefined.
        Zero(handle);
        return handle;
    }

    private void Zero(uint handle)
    {
        gpu.Wrote();
        gl.BindBuffer(GLEnum.CopyWriteBuffer, handle);
        // Null data makes GL fill the buffer with zeros.
        gl.ClearBufferData(GLEnum.CopyWriteBuffer, GLEnum.R32f, GLEnum.Red, GLEnum.Float, null);
    }

    /// <summary>The names of a kernel's storage blocks, each bound at its own index.</summary>
    private string[] BlocksOf(Shader shader)
    {
        if (blockNames.TryGetValue(shader, out string[]? names))
            return names;

        const int longestName = 128;
        gl.GetProgramInterface(shader.Handle, GLEnum.ShaderStorageBlock, GLEnum.ActiveResources, out int count);
        names = new string[count];
        byte* name = stackalloc byte[longestName];
        for (uint block = 0; block < count; block++)
        {
            gl.GetProgramResourceName(shader.Handle, GLEnum.ShaderStorageBlock, block, longestName, (uint*)null, name);
            names[block] = new string((sbyte*)name);
            // Makes a name's place in the array its binding point, as Dispatch expects. The
            // program object keeps the binding, so doing this once per shader is enough.
            gl.ShaderStorageBlockBinding(shader.Handle, block, block);
        }

        return blockNames[shader] = names;
    }
}
