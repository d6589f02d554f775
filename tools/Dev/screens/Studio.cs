using Palisade.Desktop;
using SkiaSharp;

namespace Palisade.Dev;

/// <summary>
/// A window on a virtual screen that draws the running game only when asked. The game itself runs on a headless
/// host, at full speed and repeatably, and the studio takes pictures of it.
/// </summary>
public sealed class Studio : IDisposable
{
    readonly Window window;

    public Studio(int width = 1280, int height = 720)
    {
        VirtualScreen.Enter();
        window = new Window((width, height));
    }

    public ScreenFacts Screen => window.Screen;

    public FrameRenderer Renderer => window.Renderer;

    /// <summary>Draws and shows the present frame just as the desktop host does, for timing it.</summary>
    public void Present()
    {
        LendPainter();
        window.Present(Screen);
    }

    /// <summary>Shows the frame presented last in the window, if it has not been shown yet.</summary>
    public void ShowWaiting() => window.ShowWaiting();

    /// <summary>The present frame with smoothed edges. The host's screen must be the studio's size.</summary>
    public SKImage Snap()
    {
        // It is drawn where the frame presented last waits to be shown.
        window.ShowWaiting();
        LendPainter();
        Renderer.Draw(Screen, smoothEdges: true);
        return Renderer.ReadFrame();
    }

    public void Snap(string pngPath)
    {
        using var picture = Snap();
        Save(picture, pngPath);
    }

    public SKImage Icon(string templatePath)
    {
        LendPainter();
        return ModelIcon.Take(templatePath);
    }

    public static void PrintErrors() => Log.Written += (level, text) =>
    {
        if (level == LogLevel.Error)
            Console.Error.WriteLine(text);
    };

    public static void Save(SKImage picture, string pngPath)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(pngPath))!);
        using var png = picture.Encode();
        File.WriteAllBytes(pngPath, png.ToArray());
    }

    public void Dispose() => window.Dispose();

    void LendPainter() => App.Host.ModelPainter = Renderer.ModelPainter;
}
