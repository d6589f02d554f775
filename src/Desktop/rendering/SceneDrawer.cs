using Silk.NET.OpenGL;

namespace Palisade.Desktop;

/// <summary>
/// Draws one draw list into the bound framebuffer: solids, sky, shadows, see-through models, sprites.
/// </summary>
sealed class SceneDrawer(GL gl)
{
    readonly ModelDrawer models = new(gl);
    readonly SpriteDrawer sprites = new(gl);
    readonly ShaderProgram sky = new(gl, Shaders.SkyVertex, Shaders.SkyFragment);
    readonly uint noVertices = gl.GenVertexArray();

    /// <summary>
    /// Binds and clears a framebuffer, and undoes whatever state the interface's painter left behind.
    /// </summary>
    public void Begin(uint framebuffer, int width, int height, Color background)
    {
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Disable(EnableCap.ScissorTest);
        gl.Disable(EnableCap.StencilTest);
        gl.Disable(EnableCap.FramebufferSrgb);
        gl.Enable(EnableCap.Multisample);
        gl.Enable(EnableCap.DepthTest);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.DepthMask(true);
        gl.ColorMask(true, true, true, true);
        gl.StencilMask(0xFF);
        gl.FrontFace(FrontFaceDirection.CW);
        gl.BlendEquation(BlendEquationModeEXT.FuncAdd);
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.ActiveTexture(TextureUnit.Texture0);
        gl.BindSampler(0, 0);
        gl.ClearColor(background.R, background.G, background.B, background.A);
        gl.ClearStencil(0);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    public void ClearDepth()
    {
        gl.DepthMask(true);
        gl.Clear(ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
    }

    /// <summary>Answers the number of draw calls.</summary>
    /// <param name="passes">Told where the models end and the sprites begin.</param>
    public int Draw(DrawList list, bool withSky, PassClock? passes = null)
    {
        models.Prepare(list);
        gl.Disable(EnableCap.Blend);
        gl.Enable(EnableCap.CullFace);
        int calls = models.Draw(list, ModelPass.Solid);
        passes?.Lap(DrawPass.Solids);
        // Without a graphics card the driver fills pixels on other cores only once it is flushed. Flushing here lets it
        // fill the solids, most of the frame's pixels, while the rest of the frame is still being handed over.
        if (withSky)
            gl.Flush();

        gl.DepthMask(false);
        if (withSky)
            calls += DrawSky(list);
        gl.Enable(EnableCap.Blend);
        calls += DrawShadows(list);
        passes?.Lap(DrawPass.Shadows);
        calls += models.Draw(list, ModelPass.Translucent);
        gl.Disable(EnableCap.CullFace);
        calls += models.Draw(list, ModelPass.Additive);
        passes?.Lap(DrawPass.Models);
        calls += sprites.Draw(list);
        passes?.Lap(DrawPass.Sprites);
        return calls;
    }

    /// <summary>After the solids, so that only the pixels they left empty are paid for.</summary>
    int DrawSky(DrawList list)
    {
        var view = list.Viewpoint;
        sky.Use();
        sky.Set("climb", new Vector3(view.Right.Y * view.Slope.X, view.Up.Y * view.Slope.Y, view.Forward.Y));
        sky.Set("horizon", list.Weather.Horizon);
        sky.Set("zenith", list.Weather.Zenith);
        gl.Disable(EnableCap.CullFace);
        gl.BindVertexArray(noVertices);
        gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
        gl.Enable(EnableCap.CullFace);
        return 1;
    }

    /// <summary>The stencil lets each pixel be darkened once, however many shadows fall on it.</summary>
    int DrawShadows(DrawList list)
    {
        gl.Enable(EnableCap.StencilTest);
        gl.StencilFunc(StencilFunction.Equal, 0, 0xFF);
        gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Incr);
        int calls = models.Draw(list, ModelPass.Shadow);
        gl.Disable(EnableCap.StencilTest);
        return calls;
    }
}
