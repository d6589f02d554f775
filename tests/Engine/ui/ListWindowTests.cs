/*
 * Tests a list of up to 10,000 entries that keeps nodes only for the lines in or near its view.
 * The constructor builds the scroll view, Show fills it through a factory that counts and names
 * the cells, and the tests then scroll, drag or replace the list. A name is a one-letter prefix
 * and the entry's index, which lets Cells and the assertions tell which entry a cell stands for. A
 * vertical position of 1 is the top and 0 the end.
 */
namespace Palisade.Tests;

/// <summary>A grid of 100-unit cells, four to a line, seen through a view six lines high.</summary>
public class ListWindowTests : UiFixture
{
    const int Columns = 4, LinesInView = 6, Long = 10_000;
    const float Cell = 100;

    /// <summary>
    /// Field initialisers run before the base constructor, so the window is made before App.Start.
    /// </summary>
    readonly ListWindow window = new();
    readonly ScrollView list;
    int made;

    public ListWindowTests()
    {
        var content = Box(Columns * Cell, 0, new GridLayout { CellSize = new Vector2(Cell) },
            new SizeFitter { FitHeight = true }, window).Pin(Align.Top);
        content.Pivot = Align.Top.Point();
        list = new ScrollView { Content = content };
        Root.Add(Box(Columns * Cell, LinesInView * Cell, list, new ClipMask()).With(content));
    }

    /// <summary>Every margin line on both sides, and a line cut in two at each edge.</summary>
    static int MostCells => (LinesInView + 1 + 2 * new ListWindow().Margin) * Columns;

    [Fact]
    public void ALongListHoldsCellsOnlyForTheViewWhileItIsDraggedAndScrolledToItsEnd()
    {
        Show(Long, "a");
        Assert.Equal(Long / Columns * Cell, list.Content!.Height);
        Assert.InRange(Cells().Count, LinesInView * Columns, MostCells);

        Drag(0, -200, 0, 200);
        App.Step(30);
        Assert.True(list.VerticalPosition < 1);
        list.VerticalPosition = 0;
        App.Step();
        Assert.InRange(Cells().Count, LinesInView * Columns, MostCells);
        Assert.Contains("a9999", Cells().Select(cell => cell.Name));
        // A jump to the end must not make the cells it passes over: 500 at most for 10,000
        // entries.
        Assert.InRange(made, 0, Long / 20);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.7371f)]
    [InlineData(0.5f)]
    [InlineData(0.0004f)]
    [InlineData(0f)]
    public void EveryEntryInViewHasACellShowingItInItsPlace(float position)
    {
        Show(Long, "a");
        // Stopping at 0.3 first makes the next position a jump away from cells that already exist.
        list.VerticalPosition = 0.3f;
        App.Step();
        list.VerticalPosition = position;
        App.Step();
        AssertEveryEntryInViewShown();
        Assert.All(Cells(), cell => Assert.Same(cell, window.CellOf(int.Parse(cell.Name[1..]))));
    }

    [Fact]
    public void AFlickShowsEveryEntryInViewInEveryFrameOfItsGlide()
    {
        Show(Long, "a");
        Drag(0, -250, 0, 250, frames: 3);
        for (var frame = 0; frame < 60; frame++)
        {
            App.Step();
            AssertEveryEntryInViewShown();
        }
        // Shows that the glide crossed at least four views, 2400 units, so the loop above watched
        // a moving list.
        Assert.InRange((1 - list.VerticalPosition) * list.Content!.Height, 4 * LinesInView * Cell, float.MaxValue);
    }

    [Fact]
    public void ANewListLetsEveryOldCellGoAndShowsOnlyItsOwn()
    {
        Show(Long, "a");
        var old = Cells();

        Show(Columns + 1, "b");
        Assert.All(old, cell => Assert.True(cell.IsDestroyed));
        Assert.Equal(Enumerable.Range(0, Columns + 1).Select(index => "b" + index), Cells().Select(cell => cell.Name));
        Assert.Equal(2 * Cell, list.Content!.Height);

        window.Clear();
        App.Step();
        Assert.Empty(Cells());
    }

    [Fact]
    public void EntriesPastWhereTheListHasReachedWaitForIt()
    {
        Show(Long, "a", reached: 0);
        Assert.Empty(Cells());
        // No step follows, so setting Reached must make the cells at once.
        window.Reached = 3;
        Assert.Equal(["a0", "a1", "a2"], Cells().Select(cell => cell.Name));
        window.Reached = int.MaxValue;
        Assert.InRange(Cells().Count, LinesInView * Columns, MostCells);
    }

    /// <summary>Each entry of a line that shows in the view has its cell, in its place.</summary>
    void AssertEveryEntryInViewShown()
    {
        // At 0.7371 this is 0.2629 × (250,000 − 600), about 65,567 units, so the first line is 655
        // and entries 2620 to 2643 are checked. Entry 2621 must then be centred at (150, −65,550).
        var scrolled = (1 - list.VerticalPosition) * (list.Content!.Height - LinesInView * Cell);
        var firstLine = (int)(scrolled / Cell);
        foreach (var index in Enumerable.Range(firstLine * Columns, LinesInView * Columns).Where(index => index < Long))
        {
            var cell = window.CellOf(index);
            Assert.Equal("a" + index, cell?.Name);
            Assert.Equal(new Vector2((index % Columns + 0.5f) * Cell, -(index / Columns + 0.5f) * Cell),
                cell!.AnchoredPosition);
        }
    }

    void Show(int count, string name, int reached = int.MaxValue)
    {
        window.Show(count, index => { made++; return new Node(name + index) { Size = new Vector2(Cell) }; },
            reached: reached);
        App.Step();
    }

    /// <summary>
    /// Sorted by index, so that comparisons do not depend on the order of the children.
    /// </summary>
    List<Node> Cells() =>
        [.. list.Content!.Children.Where(cell => !cell.IsDestroyed).OrderBy(cell => int.Parse(cell.Name[1..]))];
}
