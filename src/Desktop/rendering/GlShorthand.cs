using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Palisade.Desktop;

/// <summary>The OpenGL calls that always come in the same little groups.</summary>
static unsafe class GlShorthand
{
    extension(GL gl)
    {
        /// <summary>Binds a buffer and replaces its contents with what this frame needs.</summary>
        public void Stream<T>(BufferTargetARB target, uint buffer, List<T> items) where T : unmanaged
        {
            gl.BindBuffer(target, buffer);
            gl.BufferData<T>(target, CollectionsMarshal.AsSpan(items), BufferUsageARB.StreamDraw);
        }

        /// <summary>Makes and binds a buffer whose contents never change.</summary>
        public uint FixedBuffer<T>(BufferTargetARB target, T[] items) where T : unmanaged
        {
            uint buffer = gl.GenBuffer();
            gl.BindBuffer(target, buffer);
            gl.BufferData<T>(target, items, BufferUsageARB.StaticDraw);
            return buffer;
        }

        /// <summary>Reads an attribute from the bound buffer, whose items are <typeparamref name="T"/>.</summary>
        public void Floats<T>(uint location, int count, int offset) where T : unmanaged
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(
                location, count, VertexAttribPointerType.Float, false, (uint)sizeof(T), (void*)offset);
        }

        public void ColorBytes<T>(uint location, int offset) where T : unmanaged
        {
            gl.EnableVertexAttribArray(location);
            gl.VertexAttribPointer(
                location, 4, VertexAttribPointerType.UnsignedByte, true, (uint)sizeof(T), (void*)offset);
        }
    }
}
