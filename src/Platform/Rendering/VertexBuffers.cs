using System.Runtime.InteropServices;

namespace Lanternfall.Platform;

/// <summary>A vertex buffer and an index buffer, with the layout that ties a struct's fields to a shader's inputs.</summary>
internal sealed class VertexBuffers(GL gl) : IDisposable
{
    private readonly uint _array = gl.GenVertexArray();
    private readonly uint _vertices = gl.GenBuffer();
    private readonly uint _indices = gl.GenBuffer();

    /// <summary>Leaves the new buffers bound. Bytes reach the shader as fractions of 255.</summary>
    public static unsafe VertexBuffers For<T>(GL gl, (string Field, int Size, GLEnum Type)[] layout)
        where T : unmanaged
    {
        VertexBuffers buffers = new(gl);
        buffers.Bind();
        gl.BindBuffer(GLEnum.ElementArrayBuffer, buffers._indices);
        for (uint location = 0; location < layout.Length; location++)
        {
            var (field, size, type) = layout[location];
            gl.VertexAttribPointer(
                location,
                size,
                type,
                type == GLEnum.UnsignedByte,
                (uint)sizeof(T),
                (void*)Marshal.OffsetOf<T>(field)
            );
            gl.EnableVertexAttribArray(location);
        }
        return buffers;
    }

    public void Bind()
    {
        gl.BindVertexArray(_array);
        gl.BindBuffer(GLEnum.ArrayBuffer, _vertices);
    }

    public void Dispose()
    {
        gl.DeleteVertexArray(_array);
        gl.DeleteBuffer(_vertices);
        gl.DeleteBuffer(_indices);
    }
}
