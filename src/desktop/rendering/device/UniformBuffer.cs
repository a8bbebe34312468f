using Silk.NET.OpenGL;

namespace Velmora.Desktop;

/// <summary>The storage behind one uniform block.</summary>
sealed unsafe class UniformBuffer<T>(GL gl, UniformBlock block, int capacity) : IDisposable
    where T : unmanaged
{
    readonly uint handle = gl.GenBuffer();

    public void Write(ReadOnlySpan<T> values)
    {
        gl.BindBufferBase(BufferTargetARB.UniformBuffer, (uint)block, handle);
        // Fresh storage each time, so that the driver need not wait for the draws that read the last values.
        gl.BufferData(BufferTargetARB.UniformBuffer, (nuint)(capacity * sizeof(T)), null, BufferUsageARB.StreamDraw);
        gl.BufferSubData(BufferTargetARB.UniformBuffer, 0, values[..Math.Min(values.Length, capacity)]);
    }

    public void Dispose() => gl.DeleteBuffer(handle);
}
