/*
 * Checks what the renderer shows by reading pixels and counters back from small scenes. The
 * constructor starts the app on the studio's screen; each test then fills the Stage, has a frame
 * drawn and compares the result. Most colours are read through Pixels, which takes one picture
 * from the studio, while the window test presents its frames and looks at the desk instead. Draw
 * calls and pass times are read from the renderer after Present, so the scene must be complete
 * before that call.
 */
using Palisade.Content;
using Palisade.Dev;
using SkiaSharp;

namespace Palisade.Tests;

public sealed class RenderingTests : IDisposable
{
    /// <summary>
    /// The interface has its origin in the middle and y upwards, so an anchored (x, y) is seen at
    /// pixel (128 + x, 128 - y): (64, -64) lies at (192, 192).
    /// </summary>
    const int Side = 256;

    static readonly Color Red = new(1, 0, 0);
    /// <summary>
    /// Reads back as SKColors.Lime, which is (0, 255, 0); SKColors.Green is the darker (0, 128, 0).
    /// </summary>
    static readonly Color Green = new(0, 1, 0);

    readonly Studio studio = new(Side, Side);

    public RenderingTests() => App.Start(new HeadlessHost { Screen = studio.Screen });

    public void Dispose() => studio.Dispose();

    [Theory]
    [InlineData(1080)]
    [InlineData(100)]
    public void TheOverlayCameraDrawsInFrontOfNearerThingsAtAnyTier(int shortSide)
    {
        GraphicsSettings.ShortSide = shortSide;
        // Bit 7 of the mask is the layer given to the green block below. That block must win at
        // (175, 80) although the red one stands nearer, at 1.2 against 5.
        Stage.Add(new Node().With(new Camera(), new Camera { IsOverlay = true, LayerMask = 1 << 7 }));
        Stage.Add(Block(Red).At(0, 0, 1.2).Build());
        Stage.Add(Block(Green).At(1, 1, 5).Build()).Layer = 7;

        Assert.Equal([SKColors.Lime, SKColors.Red, SKColors.Red], Pixels((175, 80), (175, 176), (80, 80)));
    }

    [Fact]
    public void ACrowdOfOneKindCostsNoMoreDrawCallsThanOne()
    {
        Stage.Add(new Node().With(new Camera()));
        var monster = Models.Monster(Shapes.Ball(1, Red), Gait.Blob).With(Sparks.Confetti(1));
        Stage.Add(monster.At(0, 0, 10).Build());
        studio.Present();
        int alone = studio.Renderer.DrawCalls;
        for (int i = 0; i < 100; i++)
            Stage.Add(monster.At(0, 0, 10 + i).Build());
        studio.Present();

        // The lower bound keeps the test from passing when nothing is drawn at all.
        Assert.InRange(studio.Renderer.DrawCalls, 1, alone);
    }

    [Fact]
    public void ModelsInTheInterfaceKeepTheirOwnLooksAndAreMasked()
    {
        var locked = Block(Green).Then(node => node.Get<Renderer>()!.Material.Shading = Shading.Silhouette);
        var list = new Node { Size = new Vector2(Side, 100) }.With(new ClipMask())
            .With(Card(Block(Red), -80, 0), Card(locked, 0, 0), Card(Block(Green), 80, 50));
        var paper = new Node { Size = new Vector2(Side) }.With(new Image());
        Stage.Add(new Node().With(new Canvas()).With(paper, list));
        App.Step();

        // The list is 100 high about the middle, so its mask shows rows 78 to 178. The third card
        // is centred on (208, 78) and spans rows 43 to 113: row 90 shows its green, row 66 is cut
        // off and shows the white paper.
        var seen = Pixels((48, 128), (128, 128), (208, 90), (208, 66));
        Assert.Equal([SKColors.Red, SKColors.Lime, SKColors.White], [seen[0], seen[2], seen[3]]);
        Assert.InRange(seen[1].Green, 1, 40);

        static Node Card(Blueprint model, float x, float y) =>
            new Node { Size = new Vector2(70), AnchoredPosition = new Vector2(x, y) }.With(new ModelView())
                .With(model.Build());
    }

    [Fact]
    public void TheWindowShowsEachFrameTheRightWayUp()
    {
        var corner = new Node { Size = new Vector2(64), AnchoredPosition = new Vector2(-64, 64) }
            .With(new Image { Color = Red });
        Stage.Add(new Node().With(new Canvas()).With(new Node { Size = new Vector2(Side) }.With(new Image()), corner));
        (int, int)[] points = [(64, 64), (192, 64), (64, 192)];
        for (var frame = 0; frame < 3; frame++)
        {
            corner.AnchoredPosition *= -1;
            App.Step();
            studio.Present();
            studio.ShowWaiting();
            // Upside down, the red of (192, 192) would appear at (192, 64) and that of (64, 64) at
            // (64, 192), where white is expected.
            var red = frame % 2 == 0 ? (192, 192) : (64, 64);
            Assert.Equal(
                points.Append(red).Select(point => point == red ? SKColors.Red : SKColors.White),
                Desk.LookAt([.. points, red]));
        }
    }

    [Fact]
    public void ThePassClockTellsTheHandOverOfEachPassWithinItsWholeTime()
    {
        Stage.Add(new Node().With(new Camera()));
        Stage.Add(Block(Red).At(0, 0, 5).Build());
        Stage.Add(new Node().With(new Canvas()).With(new Node { Size = new Vector2(100) }.With(new Image())));
        var clock = studio.Renderer.Passes;
        clock.On = true;
        for (var i = 0; i < 3; i++)
            studio.Present();
        clock.On = false;

        var (whole, handedOver) = (clock.Averages, clock.HandOverAverages);
        Assert.Equal(whole.Keys, handedOver.Keys);
        Assert.All(whole, pass => Assert.InRange(handedOver[pass.Key], 0, pass.Value));
        // Assert.All passes on an empty set, so this line is what proves that a pass was timed.
        Assert.True(handedOver[nameof(Palisade.Desktop.DrawPass.Interface)] > 0);
        clock.Clear();
        Assert.All(clock.HandOverAverages.Values, ms => Assert.Equal(0, ms));
    }

    [Fact]
    public void ASolidModelLooksAsItDoesDrawnSeeThroughAtFullOpacity()
    {
        Stage.Add(new Node().With(new Camera()));
        // Its colours blend across its faces; it is lit, flashed, rimmed and half lost in the fog.
        var model = Stage.Add(Models.Model(Shapes.Box(40, 40, 40, Red).FadeTo(Green)).At(0, 0, 90).Build())
            .Get<Renderer>()!;
        model.Material.BlendColor = Color.White;
        model.Material.BlendOpacity = 0.4f;
        model.Material.EmissionColor = new Color(0, 0, 1);
        model.Material.EmissionPower = 3;
        (int, int)[] points = [(128, 128), (100, 160), (160, 90)];
        var solid = Pixels(points);
        model.Material.Shading = Shading.Translucent;
        var seeThrough = Pixels(points);

        // Two equal points would mean that the blend across the faces is not seen, and the
        // comparison would prove less.
        Assert.NotEqual(solid[0], solid[1]);
        for (int i = 0; i < points.Length; i++)
        {
            var (a, b) = (solid[i], seeThrough[i]);
            // The differences of the three channels are added up: one step in each passes, two
            // steps in two of them do not.
            Assert.True(Math.Abs(a.Red - b.Red) + Math.Abs(a.Green - b.Green) + Math.Abs(a.Blue - b.Blue) <= 3,
                $"At {points[i]} the solid model is {a}, the see-through one {b}.");
        }
    }

    /// <summary>
    /// Glowing, so that a face keeps its exact colour whatever the light; the tests compare without
    /// tolerance.
    /// </summary>
    static Blueprint Block(Color color) => Models.Model(Shapes.Box(1, 1, 1, color).Glowing());

    /// <summary>Counted from the top left corner.</summary>
    SKColor[] Pixels(params (int X, int Y)[] points)
    {
        using var picture = studio.Snap();
        using var bitmap = SKBitmap.FromImage(picture);
        return Array.ConvertAll(points, point => bitmap.GetPixel(point.X, point.Y));
    }
}
