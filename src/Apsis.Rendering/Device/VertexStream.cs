using Silk.NET.OpenGL;

namespace Apsis.Rendering;

/// <summary>
/// A growing batch of vertices made of floats. It is sent to the card when drawn, and again only after a change.
/// </summary>
public sealed unsafe class VertexStream<T> : IDisposable
    where T : unmanaged
{
    private static readonly int[] quadCorners = [0, 1, 2, 0, 2, 3];

    private readonly Gpu gpu;
    private readonly GL gl;
    private readonly uint vertexArray;
    private readonly uint vertexBuffer;
    private readonly uint indexBuffer;
    private T[] vertices = new T[256];
    private int indexedQuads;
    private bool changed;
    private ulong content;

    /// <param name="attributes">How many floats each attribute has, in the order of the fields and of the shader's
    /// locations.</param>
    public VertexStream(Gpu gpu, params ReadOnlySpan<int> attributes)
    {
        (this.gpu, gl) = (gpu, gpu.Gl);
        (vertexArray, vertexBuffer, indexBuffer) = (gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        gl.BindVertexArray(vertexArray);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indexBuffer);
        int offset = 0;
        for (uint location = 0; location < attributes.Length; location++)
        {
            int floats = attributes[(int)location];
            gl.VertexAttribPointer(location, floats, VertexAttribPointerType.Float, false, (uint)sizeof(T), (void*)offset);
            gl.EnableVertexAttribArray(location);
            offset += floats * sizeof(float);
        }
    }

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Add(in T vertex) => Append(1)[0] = vertex;

    /// <summary>Makes room for more vertices and returns it, to be filled at once.</summary>
    public Span<T> Append(int count)
    {
        if (Count + count > vertices.Length)
            Array.Resize(ref vertices, 2 * (Count + count));
        Count += count;
        changed = true;
        return vertices.AsSpan(Count - count, count);
    }

    /// <summary>Draws every four vertices, given in order around it, as a quadrilateral.</summary>
    public void DrawQuads() => DrawQuads(0, Count);

    public void DrawQuads(int firstVertex, int vertexCount)
    {
        Prepare();
        int quads = vertexCount / 4;
        if (quads > indexedQuads)
            IndexQuads(2 * quads);
        if (!Draws(firstVertex, quads * 4, Shape.Quads))
            return;

        gl.DrawElementsBaseVertex(
            PrimitiveType.Triangles, (uint)(quads * quadCorners.Length), DrawElementsType.UnsignedInt, null, firstVertex);
        gpu.Drew();
    }

    public void DrawTriangles() => DrawTriangles(0, Count);

    public void DrawTriangles(int firstVertex, int vertexCount)
    {
        Prepare();
        if (!Draws(firstVertex, vertexCount, Shape.Triangles))
            return;

        gl.DrawArrays(PrimitiveType.Triangles, firstVertex, (uint)vertexCount);
        gpu.Drew();
    }

    /// <summary>Draws vertices as squares of <c>gl_PointSize</c> pixels: far cheaper than quads, for small things.</summary>
    public void DrawPoints(int vertexCount, int firstVertex = 0)
    {
        Prepare();
        if (!Draws(firstVertex, vertexCount, Shape.Points))
            return;

        gl.DrawArrays(PrimitiveType.Points, firstVertex, (uint)vertexCount);
        gpu.Drew();
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(vertexArray);
        gl.DeleteBuffers([vertexBuffer, indexBuffer]);
    }

    private void Prepare()
    {
        gl.BindVertexArray(vertexArray);
        if (!changed)
            return;

        changed = false;
        content = FrameSignature.Of<T>(vertices.AsSpan(0, Count));
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertexBuffer);
        gl.BufferData<T>(BufferTargetARB.ArrayBuffer, vertices.AsSpan(0, Count), BufferUsageARB.StreamDraw);
    }

    /// <summary>Notes the vertices about to be drawn in the signature; false when they are to be left out.</summary>
    private bool Draws(int firstVertex, int vertexCount, Shape shape)
    {
        gpu.Signature.Add((ulong)Call.Vertices);
        gpu.Signature.Add((ulong)vertexArray << 32 | (uint)shape);
        gpu.Signature.Add(content);
        return gpu.Draws(Call.Vertices, firstVertex, vertexCount);
    }

    private void IndexQuads(int quads)
    {
        indexedQuads = quads;
        var indices = new int[quads * quadCorners.Length];
        for (int i = 0; i < indices.Length; i++)
            indices[i] = i / quadCorners.Length * 4 + quadCorners[i % quadCorners.Length];
        gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, indices, BufferUsageARB.StaticDraw);
    }

    private enum Shape
    {
        Quads,
        Triangles,
        Points,
    }
}
