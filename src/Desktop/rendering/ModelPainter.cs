using Silk.NET.OpenGL;
using SkiaSharp;

namespace Palisade.Desktop;

/// <summary>Draws models into textures for the interface. Each picture of a frame gets a texture of its own.</summary>
sealed class ModelPainter(GL gl, SceneDrawer scene, GRContext skia) : IModelPainter
{
    /// <summary>
    /// Sizes are rounded up to this, so that a panel that grows does not need a new texture every frame.
    /// </summary>
    const int SizeStep = 32;

    const int LargestSide = 2048;
    const int FramesKept = 120;

    readonly List<Easel> easels = [];
    int frame;

    public SKImage Paint(DrawList list, int width, int height)
    {
        var easel = FreeEasel(Rounded(width), Rounded(height));
        easel.LastUsed = frame;
        scene.Begin(easel.Target.Framebuffer, easel.Target.Width, easel.Target.Height, Color.Clear);
        scene.Draw(list, withSky: false);
        skia.ResetContext();
        return easel.Image;
    }

    public SKImage Photograph(DrawList list, int width, int height)
    {
        var picture = Paint(list, width, height);
        using var pixels = new SKBitmap(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        picture.ReadPixels(pixels.Info, pixels.GetPixels(), pixels.RowBytes, 0, 0);
        return SKImage.FromBitmap(pixels);
    }

    /// <summary>To be called once the interface has been flushed, when no picture is needed any longer.</summary>
    public void EndFrame()
    {
        frame++;
        for (int i = easels.Count - 1; i >= 0; i--)
        {
            if (frame - easels[i].LastUsed <= FramesKept)
                continue;
            easels[i].Image.Dispose();
            easels[i].Target.Dispose();
            easels.RemoveAt(i);
        }
    }

    static int Rounded(int side) => Math.Clamp((side + SizeStep - 1) / SizeStep * SizeStep, SizeStep, LargestSide);

    Easel FreeEasel(int width, int height)
    {
        foreach (var easel in easels)
        {
            if (easel.LastUsed != frame && easel.Target.Width == width && easel.Target.Height == height)
                return easel;
        }
        var target = new RenderTarget(gl, width, height);
        using var texture = new GRBackendTexture(
            width, height, false, new GRGlTextureInfo((uint)GLEnum.Texture2D, target.Texture, (uint)GLEnum.Rgba8));
        skia.ResetContext();
        var image =
            SKImage.FromTexture(skia, texture, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888, SKAlphaType.Premul);
        easels.Add(new Easel(target, image));
        return easels[^1];
    }

    sealed record Easel(RenderTarget Target, SKImage Image)
    {
        public int LastUsed { get; set; }
    }
}
