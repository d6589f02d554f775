/*
 * Tests anchors, rows, columns and grids by building node trees under the fixture's canvas and
 * comparing positions and sizes in reference units. The screen is 2560 by 1440 units at first,
 * with the origin in its middle. After a change to the screen, a child or a text, a single
 * App.Step must bring the layout up to date.
 */
namespace Palisade.Tests;

public class LayoutTests : UiFixture
{
    [Fact]
    public void RectanglesFollowTheirAnchorsThroughResizingAndCloning()
    {
        var panel = new Node().FillParent(new Insets(10, 20, 30, 40));
        var corner = panel.Add(Box(100, 50).Pin(Align.TopRight, -5, -5));
        Root.Add(panel);
        // The panel's right edge is at 1280 − 30 and its top at 720 − 20; 5 further in gives
        // (1245, 695).
        Assert.Equal(new Vector3(1245, 695, 0), corner.Position);

        App.Host.Screen = new ScreenFacts(1280, 960);
        App.Step();
        Assert.Equal(new Vector2(2520, 1860), panel.Size);
        Assert.Equal(new Vector3(1245, 935, 0), corner.Position);
        Assert.Equal(corner.Position, Root.Add(panel.Clone()).Children[0].Position);

        corner.Position -= new Vector3(45, 0, 0);
        Assert.Equal(new Vector2(-50, -5), corner.AnchoredPosition);
    }

    [Fact]
    public void ARowSharesSpareRoomAndKeepsItForAHiddenChildButNotAnInactiveOne()
    {
        var (first, grower, last) = (Box(100, 10), Box(0, 10, new LayoutItem { Grow = 1 }), Box(200, 10));
        Root.Add(Box(1000, 100, new RowLayout { Spacing = 10, Padding = 20, Stretch = true })
            .With(first, grower, last));
        first.Add(new CanvasGroup { Alpha = 0 });
        App.Step();
        // 1000 − 2 × 20 padding − 2 × 10 spacing − 100 − 200 leaves 640, as the transparent child
        // still counts. Once it is inactive, its width and one gap are freed: 1000 − 40 − 10 − 200
        // = 750.
        Assert.Equal(new Vector2(640, 60), grower.Size);
        Assert.Equal(380, last.Position.X);

        first.SetActive(false);
        App.Step();
        Assert.Equal(750, grower.Width);
    }

    [Fact]
    public void AColumnGrowsWithItsWrappedTextAndItsGridInOneFrame()
    {
        var label = new Label { Text = "one" };
        var grid = Box(0, 0, new GridLayout(), new SizeFitter { FitHeight = true })
            .With(Enumerable.Range(0, 7).Select(_ => new Node()));
        var column = Root.Add(Box(300, 0, new ColumnLayout { Stretch = true }, new SizeFitter { FitHeight = true })
            .With(Box(0, 0, label, new SizeFitter { FitHeight = true }), grid));
        App.Step();
        // One text line is 48 high, and seven cells of 100 in a width of 300 make three lines.
        Assert.Equal(48 + 300, column.Height, tolerance: 0.01);
        Assert.Equal(new Vector2(150, -150), grid.Children[4].AnchoredPosition);

        label.Text = "unbreakable unbreakable unbreakable";
        App.Step();
        Assert.Equal(3 * 48 + 300, column.Height, tolerance: 0.01);
    }
}
