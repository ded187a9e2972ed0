/*
 * Uploads vertices and triangle indices to the driver and draws them. The constructor records the
 * vertex layout and the index buffer in a vertex array object, so a later Bind restores both at
 * once. Data then comes through SetVertices and SetIndices, and Draw needs both to have been
 * called. Each upload adjusts the shared LiveBytes, and Dispose takes the instance's share out
 * again.
 */
using System.Runtime.CompilerServices;
using Silk.NET.OpenGL;

namespace Orrisfall.Desktop;

/// <summary>A vertex buffer and an index buffer, with the layout of a vertex.</summary>
internal sealed class VertexArray : IDisposable
{
    private readonly GL gl;
    private readonly uint array;
    private readonly uint vertices;
    private readonly uint indices;
    private long vertexBytes;
    private long indexBytes;

    /// <summary>The bytes of the buffers of all vertex arrays that the driver holds.</summary>
    public static long LiveBytes { get; private set; }

    /// <param name="layout">The fields of a vertex in order. Four bytes are a colour, scaled to run from 0 to 1.</param>
    public VertexArray(GL gl, int stride, params ReadOnlySpan<(int Count, VertexAttribPointerType Type)> layout)
    {
        (this.gl, array, vertices, indices) = (gl, gl.GenVertexArray(), gl.GenBuffer(), gl.GenBuffer());
        // Must come first: the index buffer binding and the attribute pointers set below are
        // stored in whichever vertex array is bound.
        Bind();
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, indices);
        var (location, offset) = (0u, 0);
        foreach (var (count, type) in layout)
        {
            // A type other than Float counts as one byte per component. Two floats then four bytes
            // get offsets 0 and 8, which suits a stride of 12.
            var isFloat = type == VertexAttribPointerType.Float;
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(location++, count, type, normalized: !isFloat && count == 4, (uint)stride, offset);
            offset += count * (isFloat ? sizeof(float) : sizeof(byte));
        }
    }

    public void Bind() => gl.BindVertexArray(array);

    public void SetVertices<T>(ReadOnlySpan<T> data, BufferUsageARB usage)
        where T : unmanaged
    {
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, vertices);
        gl.BufferData(BufferTargetARB.ArrayBuffer, data, usage);
        // Only the difference counts, as BufferData replaces the old contents: going from 100
        // bytes to 60 adds -40.
        LiveBytes += data.Length * (long)Unsafe.SizeOf<T>() - vertexBytes;
        vertexBytes = data.Length * (long)Unsafe.SizeOf<T>();
    }

    public void SetIndices(ReadOnlySpan<int> data)
    {
        // The index buffer is reached through the bound vertex array, so without this another
        // array's indices would be overwritten.
        Bind();
        gl.BufferData(BufferTargetARB.ElementArrayBuffer, data, BufferUsageARB.StaticDraw);
        LiveBytes += data.Length * (long)sizeof(int) - indexBytes;
        indexBytes = data.Length * (long)sizeof(int);
    }

    public unsafe void Draw(int firstIndex, int count)
    {
        // The first index is passed on as a byte offset: index 6 starts at byte 24.
        Bind();
        gl.DrawElements(
            PrimitiveType.Triangles,
            (uint)count,
            DrawElementsType.UnsignedInt,
            (void*)(firstIndex * sizeof(int))
        );
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(array);
        gl.DeleteBuffers([vertices, indices]);
        LiveBytes -= vertexBytes + indexBytes;
        (vertexBytes, indexBytes) = (0, 0);
    }
}
