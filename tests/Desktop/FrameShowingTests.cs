using Palisade.Desktop;
using Palisade.Dev;
using SkiaSharp;

namespace Palisade.Tests;

/// <summary>How drawn frames reach the window: by one context, on the drawing thread, in the order drawn.</summary>
public sealed class FrameShowingTests : IDisposable
{
    const int Width = 320, Height = 240;

    readonly Window window;
    readonly Image paper = new();
    readonly Image left = new() { Color = new Color(1, 0, 0) };

    public FrameShowingTests()
    {
        VirtualScreen.Enter();
        window = new Window((Width, Height));
        Begin(new HeadlessHost { Screen = window.Screen });
    }

    public void Dispose()
    {
        App.Stop();
        window.Dispose();
    }

    void Begin(Host host)
    {
        App.Start(host);
        Stage.Add(new Node().With(new Canvas()).With(
            new Node { Size = new Vector2(Width, Height) }.With(paper),
            new Node { Size = new Vector2(Width / 2, Height), AnchoredPosition = new Vector2(-Width / 4, 0) }
                .With(left)));
    }

    [Fact]
    public void EachFrameIsInTheWindowWhenShownIsRaisedOnTheThreadThatDrewIt()
    {
        Color[] colours = [new(0, 1, 0), new(0, 0, 1), new(1, 1, 0)];
        var seen = new List<(int Thread, SKColor Pixel)>();
        window.Shown += () => seen.Add((Environment.CurrentManagedThreadId, Desk.LookAt((Width * 3 / 4, 10))[0]));
        foreach (var colour in colours)
        {
            paper.Color = colour;
            App.Step();
            window.Present(window.Screen);
        }
        window.ShowWaiting();

        var drawing = Environment.CurrentManagedThreadId;
        Assert.Equal(colours.Select(colour => (drawing, Pixel(colour))), seen);
    }

    [Fact]
    public void AFrameAwaitedAsShownIsInTheWindowBeforeTheWorkThatFollows()
    {
        // A pace no frame keeps, so that the host never shows a waiting frame of its own accord.
        using var host = new DesktopHost(window) { TargetFrameRate = int.MaxValue };
        Begin(host);
        App.Step();
        SKColor? underTheWork = null;
        App.Simulate += Tapped;
        App.Step(2);

        Assert.Equal(Pixel(paper.Color), underTheWork);

        // As a tap would, within a frame: it changes the picture, and asks for work once the change is on screen.
        void Tapped(float seconds)
        {
            App.Simulate -= Tapped;
            paper.Color = new Color(0, 0, 1);
            _ = Work();
        }

        async Task Work()
        {
            await Delay.FrameShown();
            underTheWork = Desk.LookAt((Width * 3 / 4, 10))[0];
        }
    }

    [Fact]
    public void AfterTheWindowIsResizedTheNextFrameFillsIt()
    {
        var shown = 0;
        window.Shown += () => shown++;
        App.Step();
        window.Present(window.Screen);
        window.Orient(Orientation.Portrait);
        Assert.Equal((Height, Width), (window.Screen.Width, window.Screen.Height));
        paper.Color = left.Color;
        App.Step();
        window.Present(window.Screen);
        window.ShowWaiting();

        // The interface keeps the host's screen, 320 by 240; below it the world's backdrop reaches the window's foot.
        Assert.Equal(2, shown);
        Assert.Equal(
            [SKColors.Red, SKColors.Red, Pixel(FrameRenderer.Backdrop)],
            Desk.LookAt((Height / 4, Width / 2), (Height * 3 / 4, Width / 2), (Height / 2, Width - 4)));
    }

    static SKColor Pixel(Color colour) =>
        new((byte)(colour.R * 255), (byte)(colour.G * 255), (byte)(colour.B * 255));
}
