/*
 * Owns an offscreen framebuffer and its attachments, sized once at construction. One sample gives
 * a colour texture that can be sampled; more give a colour renderbuffer and leave Texture at 0.
 * Reuse swaps the whole target when its size or sample count changes, and Dispose frees the OpenGL
 * objects.
 */
using Silk.NET.OpenGL;

namespace Palisade.Desktop;

/// <summary>A framebuffer with depth and stencil. With one sample a pixel, its colour is a texture.</summary>
sealed unsafe class RenderTarget : IDisposable
{
    readonly GL gl;
    readonly uint depth;
    readonly uint sampledColor;

    public RenderTarget(GL gl, int width, int height, int samples = 1)
    {
        (this.gl, Width, Height, Samples) = (gl, width, height, samples);
        // Attach reads the size and sample count from the properties and attaches to the bound
        // framebuffer, so both steps come before it. The framebuffer is still bound when the
        // constructor ends.
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        depth = Attach(InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
        if (samples > 1)
        {
            sampledColor = Attach(InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
            return;
        }
        Texture = gl.GenTexture();
        // With an unpack buffer bound, the null below would mean offset 0 in that buffer instead
        // of no initial pixels.
        gl.BindBuffer(BufferTargetARB.PixelUnpackBuffer, 0);
        gl.BindTexture(TextureTarget.Texture2D, Texture);
        gl.TexImage2D(TextureTarget.Texture2D, 0, InternalFormat.Rgba8, (uint)width, (uint)height, 0,
            PixelFormat.Rgba, PixelType.UnsignedByte, null);
        // Without mipmaps the texture can only be read with a filter that needs none.
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)GLEnum.Linear);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)GLEnum.Linear);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, TextureTarget.Texture2D, Texture, 0);
    }

    public int Width { get; }
    public int Height { get; }
    public int Samples { get; }
    public uint Framebuffer { get; }
    public uint Texture { get; }

    /// <summary>The given target if it has that shape, or else a new one in its place.</summary>
    public static RenderTarget Reuse(GL gl, ref RenderTarget? target, int width, int height, int samples)
    {
        if (target != null && (target.Width, target.Height, target.Samples) == (width, height, samples))
            return target;
        // The old target's OpenGL objects are deleted here, so a texture or framebuffer name taken
        // from it earlier must not be used again.
        target?.Dispose();
        return target = new RenderTarget(gl, width, height, samples);
    }

    /// <summary>
    /// Stretches the picture over another framebuffer. A target of several samples cannot be stretched.
    /// </summary>
    public void CopyTo(uint framebuffer, int width, int height)
    {
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        // Equal widths copy the nearest pixel, while a stretch from 1280 to 1920 is interpolated.
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, width, height, ClearBufferMask.ColorBufferBit,
            width == Width ? BlitFramebufferFilter.Nearest : BlitFramebufferFilter.Linear);
    }

    public void Dispose()
    {
        // Either sampledColor or Texture is 0, depending on the sample count; OpenGL ignores a
        // delete of name 0.
        gl.DeleteFramebuffer(Framebuffer);
        gl.DeleteRenderbuffer(depth);
        gl.DeleteRenderbuffer(sampledColor);
        gl.DeleteTexture(Texture);
    }

    uint Attach(InternalFormat format, FramebufferAttachment attachment)
    {
        uint buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        // One sample is asked for as 0, which gives plain storage that matches the single-sampled
        // texture; attachments with differing sample counts would leave the framebuffer
        // incomplete.
        gl.RenderbufferStorageMultisample(
            RenderbufferTarget.Renderbuffer, (uint)(Samples > 1 ? Samples : 0), format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }
}
