/*
 * Keeps a draw list's vertices and indices in two device buffers and leaves them bound for the
 * draw call that follows. The constructor records once, in a vertex array, how a vertex is laid
 * out. Bind then brings that array back and sends what changed in the list, so an unchanged list
 * costs no upload.
 */
using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Glimmerfall.Desktop;

/// <summary>A draw list's buffers on the device.</summary>
internal sealed unsafe class GlGeometry : IDisposable
{
    /// <summary>In the order of their locations in the vertex shader.</summary>
    private static readonly (string Field, int Count, VertexAttribPointerType Type)[] Attributes =
    [
        (nameof(Vertex.Position), 3, VertexAttribPointerType.Float),
        (nameof(Vertex.Uv), 2, VertexAttribPointerType.Float),
        (nameof(Vertex.Color), 4, VertexAttribPointerType.UnsignedByte),
        (nameof(Vertex.Normal), 3, VertexAttribPointerType.Float),
    ];

    private readonly GL _gl;
    private readonly uint _layout;
    private readonly uint _vertices;
    private readonly uint _indices;
    /// <summary>
    /// Counted in elements, not bytes, as is the room for indices: the length last sent, 0 before
    /// the first.
    /// </summary>
    private int _vertexRoom;
    private int _indexRoom;

    public GlGeometry(GL gl)
    {
        _gl = gl;
        gl.BindVertexArray(_layout = gl.GenVertexArray());
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices = gl.GenBuffer());
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices = gl.GenBuffer());
        for (var location = 0u; location < Attributes.Length; location++)
        {
            var (field, count, type) = Attributes[location];
            gl.EnableVertexAttribArray(location);
            // Colour bytes are scaled, so 255 reaches the shader as 1.0.
            var isFraction = type == VertexAttribPointerType.UnsignedByte;
            gl.VertexAttribPointer(location, count, type, isFraction, (uint)sizeof(Vertex), Marshal.OffsetOf<Vertex>(field));
        }
    }

    /// <summary>Makes these the buffers to draw from, with the list's changes in them.</summary>
    public void Bind(DrawList list)
    {
        // The index buffer's binding is part of the vertex array and returns with it. The vertex
        // buffer's is not, so it is bound separately before Send writes to it.
        _gl.BindVertexArray(_layout);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        Send(BufferTargetARB.ArrayBuffer, list.Vertices, list.ChangedVertices, ref _vertexRoom);
        Send(BufferTargetARB.ElementArrayBuffer, list.Indices, list.ChangedIndices, ref _indexRoom);
    }

    public void Dispose()
    {
        _gl.DeleteVertexArray(_layout);
        _gl.DeleteBuffers([_vertices, _indices]);
    }

    private void Send<T>(BufferTargetARB buffer, ReadOnlySpan<T> all, Range changed, ref int room) where T : unmanaged
    {
        // A new length reallocates the buffer and sends everything. Otherwise the changed range is
        // overwritten: 10..14 of the indices writes 16 bytes at offset 40. The range's start must
        // count from the front, as its Value becomes the offset.
        if (room != all.Length) _gl.BufferData(buffer, all, BufferUsageARB.DynamicDraw);
        else if (!all[changed].IsEmpty) _gl.BufferSubData(buffer, changed.Start.Value * sizeof(T), all[changed]);
        room = all.Length;
    }
}
