/*
 * Gives each test a fresh headless run with one canvas, and helpers that build boxes, feed input
 * and paint pictures. xUnit makes a new instance per test, so the constructor starts the run and
 * Dispose ends it. App.Start comes before the canvas is put on the Stage. Tap, Drag and Picture
 * step frames themselves, which counts towards the time a test lets pass.
 */
using SkiaSharp;

namespace Palisade.Tests;

/// <summary>
/// A headless run with one canvas at half scale. Points are in reference units from the screen's middle.
/// </summary>
public abstract class UiFixture : IDisposable
{
    protected readonly Node Root;
    protected readonly Canvas Canvas = new();

    /// <summary>Every line logged; a test that expects some takes them away.</summary>
    protected readonly List<string> Logged = [];

    protected UiFixture()
    {
        App.Start(new HeadlessHost());
        Log.Written += (_, text) => Logged.Add(text);
        Root = Stage.Add(new Node("Canvas").With(Canvas, new CanvasScaler(), new Raycaster()));
    }

    public void Dispose()
    {
        // Stopping first ends the run even when the assertion fails, and lines logged while
        // stopping count too.
        App.Stop();
        Assert.Empty(Logged);
    }

    protected static Node Box(float width, float height, params ReadOnlySpan<Component> parts) =>
        new Node { Size = new Vector2(width, height) }.With(parts);

    protected Vector2 Pixel(float x, float y) => Canvas.ToScreen(new Vector3(x, y, 0));

    protected void Tap(float x, float y) => Drag(x, y, x, y, frames: 0);

    protected void Drag(float x, float y, float toX, float toY, int frames = 10)
    {
        Input.FeedPress(Pixel(x, y));
        App.Step();
        // A float counter keeps i / frames from being an integer division, and the last move lands
        // on the target. With zero frames there is no move, which makes a tap.
        for (var i = 1f; i <= frames; i++)
        {
            Input.FeedMove(Vector2.Lerp(Pixel(x, y), Pixel(toX, toY), i / frames));
            App.Step();
        }
        Input.FeedRelease(Pixel(toX, toY));
        App.Step();
    }

    protected static SKBitmap Picture()
    {
        // The step brings the layout up to date before painting. The caller disposes of the
        // bitmap.
        App.Step();
        var bitmap = new SKBitmap(App.Screen.Width, App.Screen.Height);
        using var target = new SKCanvas(bitmap);
        target.Clear(SKColors.Black);
        UiPainter.Paint(target);
        return bitmap;
    }
}
