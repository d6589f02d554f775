/*
 * Tests pointer, wheel and keyboard input by feeding it to a running interface and looking at what
 * the controls did. Tap and Drag, from the fixture, send presses, moves and releases with frames
 * between them, at points counted from the middle of the screen. Buttons from NewButton share one
 * click counter, so a test can tell how many clicks got through without knowing which button took
 * them.
 */
namespace Palisade.Tests;

public class PointerTests : UiFixture
{
    int clicks;

    [Theory]
    [InlineData("nothing", 1)]
    [InlineData("covered", 0)]
    [InlineData("cover lets through", 1)]
    [InlineData("group not interactable", 0)]
    [InlineData("masked", 0)]
    [InlineData("scaled to nothing", 0)]
    public void ATapReachesAButtonUnlessSomethingIsInTheWay(string obstacle, int expected)
    {
        // The button reaches 200 units from the middle and its parent only 50, so a tap at 150
        // hits the button outside its parent, where an enabled mask cuts it off.
        var parent = Root.Add(Box(100, 100).With(NewButton(400, 100)));
        if (obstacle.StartsWith("cover"))
            Root.Add(Box(400, 400, new Image(), new CanvasGroup { BlocksRaycasts = obstacle == "covered" }));
        parent.Add(new CanvasGroup { Interactable = obstacle != "group not interactable" });
        parent.Add(new ClipMask { Enabled = obstacle == "masked" });
        parent.LocalScale = obstacle == "scaled to nothing" ? Vector3.Zero : Vector3.One;

        Tap(150, 0);
        // A press released away from the button must not count, so only the tap can add a click.
        Drag(150, 0, 150, 300);
        Assert.Equal(expected, clicks);
    }

    [Fact]
    public void AListTakesADragFromItsButtonsGlidesOnAndSpringsBackFromItsEnd()
    {
        var list = NewList();
        Drag(0, -100, 0, 100);
        var released = list.Content!.AnchoredY;
        Assert.Equal(200, released, tolerance: 30);
        App.Step(200);
        Assert.True(list.Content.AnchoredY > released + 200);
        Assert.Equal(0, clicks);

        list.VerticalPosition = 1;
        Drag(0, 100, 0, -100);
        Assert.True(list.VerticalPosition > 1);
        App.Step(90);
        Assert.Equal(0, list.Content.AnchoredY, tolerance: 0.05);

        Tap(0, 0);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void TheWheelScrollsNoFurtherThanTheEndEvenInAPause()
    {
        var list = NewList();
        Clock.TimeScale = 0;
        Input.FeedMove(Pixel(0, 0));
        Input.FeedWheel(-100);
        App.Step(90);
        Assert.Equal(0, list.VerticalPosition, tolerance: 0.001);
    }

    [Fact]
    public void TogglesSlidersAndTextBoxesTakeTheirInput()
    {
        Toggle left = new() { IsOn = true }, right = new();
        Root.Add(Box(400, 100, new RowLayout(), new ToggleGroup()).With(Box(200, 100, left), Box(200, 100, right)));
        var slider = new Slider { Handle = new Node(), Max = 10, WholeNumbers = true };
        Root.Add(Box(1000, 100, slider).Pin(Align.Center, y: 300).With(slider.Handle));
        var textBox = Root.Add(Box(400, 100).Pin(Align.Center, y: -300)).Add<TextBox>();
        App.Step();

        Tap(100, 0);
        // The second tap hits a toggle that is already on, and the group keeps it on.
        Tap(100, 0);
        Assert.Equal((false, true), (left.IsOn, right.IsOn));

        Tap(0, -300);
        Input.FeedText("abc");
        Input.FeedKey(Key.Backspace, down: true);
        App.Step();
        // The slider spans −500 to 500 and keeps the drag though it ends 300 units below: (190 +
        // 500) / 1000 × 10 = 6.9 rounds to 7, which puts the handle at 200. The press also takes
        // the focus from the text box, so the text fed next is dropped.
        Drag(-400, 300, 190, 0);
        Input.FeedText("ignored");
        App.Step();
        Assert.Equal("ab", textBox.Text);
        Assert.Equal(7, slider.Value);
        Assert.Equal(200, slider.Handle.Position.X, tolerance: 0.01);
    }

    Node NewButton(float width, float height)
    {
        var button = new Button();
        button.Clicked += () => clicks++;
        return Box(width, height, button);
    }

    ScrollView NewList()
    {
        var content = Box(400, 0, new ColumnLayout(), new SizeFitter { FitHeight = true }).Pin(Align.Top)
            .With(Enumerable.Range(0, 20).Select(_ => NewButton(400, 150)));
        var list = new ScrollView { Content = content };
        Root.Add(Box(400, 600, list, new ClipMask()).With(content));
        // Fits the content to its 20 × 150 = 3000 units before a test drags it.
        App.Step();
        return list;
    }
}
