/*
 * Keeps a vertex array and five buffers for each mesh drawn, keyed by the mesh object. Draw
 * creates the entry if there is none, stamps it with the current frame, and uploads again when the
 * mesh's version differs from the one last sent. It uses whatever shader and state are current, so
 * those must be set first. FreeUnused compares the same stamps with the frame counter to drop
 * stale entries, and until then the cache keeps the mesh itself alive.
 */
using Silk.NET.OpenGL;

namespace Apsis.Rendering;

/// <summary>The card's copies of meshes: made on first use, refreshed after a change, freed when long unused.</summary>
public sealed unsafe class MeshCache(Gpu gpu)
{
    private const int KeptFrames = 600;

    /// <summary>
    /// Position, normal, texture coordinate and colour, in the order of their locations in mesh.glsl; then indices.
    /// </summary>
    private const int BufferCount = 5;

    private const uint ColorLocation = 3;

    private readonly Dictionary<Mesh, Entry> entries = [];
    private readonly GL gl = gpu.Gl;

    /// <summary>Draws the mesh with the shader and state in use.</summary>
    public void Draw(Mesh mesh)
    {
        if (!entries.TryGetValue(mesh, out Entry? entry))
        {
            entries[mesh] = entry = new Entry(gl.GenVertexArray());
            gl.GenBuffers(entry.Buffers);
        }

        entry.LastUsed = gpu.Frame;
        gl.BindVertexArray(entry.VertexArray);
        if (entry.Version != mesh.Version)
            Upload(mesh, entry);
        // A disabled attribute reads a constant that belongs to the context, not to the vertex
        // array, so white is set again for each mesh without colours.
        if (mesh.Colors.Length == 0)
            gl.VertexAttrib4(ColorLocation, 1f, 1f, 1f, 1f);
        if (!gpu.Draws(Call.Mesh, entry.VertexArray, mesh.Triangles.Length))
            return;

        gl.DrawElements(PrimitiveType.Triangles, (uint)mesh.Triangles.Length, DrawElementsType.UnsignedInt, null);
        gpu.Drew();
    }

    internal void FreeUnused()
    {
        // A mesh last drawn in frame 100 is freed from frame 701 on. Dictionary allows Remove
        // while it is being enumerated.
        foreach ((Mesh mesh, Entry entry) in entries)
        {
            if (gpu.Frame - entry.LastUsed > KeptFrames)
            {
                gl.DeleteVertexArray(entry.VertexArray);
                gl.DeleteBuffers(entry.Buffers);
                entries.Remove(mesh);
            }
        }
    }

    private void Upload(Mesh mesh, Entry entry)
    {
        gpu.Wrote();
        entry.Version = mesh.Version;
        UploadAttribute(entry, 0, mesh.Positions);
        UploadAttribute(entry, 1, mesh.Normals);
        UploadAttribute(entry, 2, mesh.UVs);
        UploadAttribute(entry, ColorLocation, mesh.Colors);
        // The vertex array bound in Draw remembers this binding, which is why later draws need not
        // bind the indices again.
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, entry.Buffers[^1]);
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, mesh.Triangles, BufferUsageARB.StaticDraw);
    }

    private void UploadAttribute<T>(Entry entry, uint location, T[] values)
        where T : unmanaged
    {
        // An attribute that the mesh has lost must be switched off, or drawing would go on reading
        // the old buffer.
        if (values.Length == 0)
        {
            gl.DisableVertexAttribArray(location);
            return;
        }

        gl.BindBuffer(BufferTargetARB.ArrayBuffer, entry.Buffers[location]);
        gl.BufferData<T>(BufferTargetARB.ArrayBuffer, values, BufferUsageARB.StaticDraw);
        // The component count comes from the element's size: a Vector3 has 12 / 4 = 3. T must
        // therefore consist of floats alone.
        gl.VertexAttribPointer(location, sizeof(T) / sizeof(float), VertexAttribPointerType.Float, false, 0, null);
        gl.EnableVertexAttribArray(location);
    }

    private sealed class Entry(uint vertexArray)
    {
        public uint VertexArray { get; } = vertexArray;
        public uint[] Buffers { get; } = new uint[BufferCount];
        /// <summary>
        /// Starts at a version that a mesh is not expected to have, so that the first draw uploads.
        /// </summary>
        public int Version { get; set; } = -1;
        public long LastUsed { get; set; }
    }
}
