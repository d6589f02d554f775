namespace Palisade.Content;

/// <summary>The pieces that the hub's windows share.</summary>
static class CityParts
{
    /// <summary>
    /// A window's ribbon and cross, for a panel that wants the title as a child of the window itself.
    /// </summary>
    public static Node Headed(this Node window, string title = "Title", string close = "BtnClose") =>
        window.With(
            Picture("Ribbon", "Ribbon").Sized(800, 144).At(Align.Top, 0, -56),
            Title(title).Sized(640, 100).At(Align.Top, 0, -48),
            CloseButton(close));

    /// <summary>The window "Popup" with such a ribbon, which a tap beside it closes too.</summary>
    public static Node Titled(float width, float height, params IEnumerable<Node> children) =>
        Dismissable(Window("Popup", width, height, children).Headed());

    /// <summary>A scrolling list or grid in a well.</summary>
    public static Node Tray(string name, Node content)
    {
        var tray = Scroll(name, content).With(new FImage { Sprite = SpriteNamed("Well"), RaycastTarget = false });
        tray.Find("Viewport")!.Inset(8);
        return tray;
    }

    /// <summary>Rows of the list's own width, from the top down.</summary>
    public static Node Rows(string name = "Content", float spacing = 12) =>
        Column(name).Stretching().Aligned(Align.Top).Spaced(spacing);

    /// <summary>A row that snaps one entry at a time to its middle.</summary>
    public static Node Carousel(string name, Vector2 view, Vector2 entry, float spacing)
    {
        var ends = (view.X - entry.X) / 2;
        var row = Grid("Content", entry.X, entry.Y).Spaced(spacing).Aligned(Align.Left)
            .Padded(new Insets(ends, 0, ends, 0)).Set<FGridLayoutGroup>(grid => grid.Rows = 1);
        return Scroll(name, row).Sized(view.X, view.Y).Set<FScrollRect>(scroll => scroll.selectEnable = true);
    }

    public static Node BadgedButton(string name, Tone tone) => Button(name, tone).With(Badge());

    public static Node Progress(string name = "Slider") =>
        Bar(name, Palette.Green, Text("Txt", TextSize.Small).Inset(-4));

    /// <summary>An item's icon with "held/needed" as its child "Text". In a row it needs <see cref="Costs"/>.</summary>
    public static Node Cost(string name) =>
        Icon(name, null, 88, Pill("Plate").Sized(300, 68).At(200, 0),
            Text("Text").Sized(280, 68).At(200, 0));

    public static Node Costs(params IEnumerable<string> names) =>
        Row("Cost", names.Select(Cost)).Spaced(340).Padded(new Insets(0, 0, 306, 0)).Sized(900, 96);

    /// <summary>A value now and after the next step.</summary>
    public static Node Step(string name, float width) =>
        Patch(name, Palette.Night.WithAlpha(0.55f),
            Text("Title").Tint(Palette.Mist).Aligned(Align.Left).Sized(200, 72).At(Align.Left, 28),
            Text("Left", 48).Sized(190, 72).At(Align.Right, 290),
            Icon("Arrow", "Next", 52).At(Align.Right, 226),
            Text("Right", 48).Tint(Palette.Green).Sized(190, 72).At(Align.Right, 24)).Sized(width, 88);

    /// <summary>The tabs of a full screen: down its left side, or in portrait above its foot.</summary>
    public static Node SideTabs(Orientation screen, params IEnumerable<Node> tabs) => screen == Orientation.Portrait
        ? Row("TabLeftRoot", tabs).Along(Align.Bottom, 232, BackBarHeight + Gap)
        : Column("TabLeftRoot", tabs).Aligned(Align.Top).Padded(new Insets(0, 216, 0, 0)).Along(Align.Left, 344);

    /// <summary>What the bars and the tabs leave of a full screen.</summary>
    public static Node TabPage(Orientation screen, string name, params IEnumerable<Node> children) =>
        Group(name, children).FillParent(screen.Pick(new Insets(344, 208, 32, 24), new Insets(32, 208, 32, 472)));

    /// <summary>A well for as many rows as fit in it.</summary>
    public static Node Shelf(string name) =>
        Rows(name, spacing: 8).Padded(Gap).With(new FImage { Sprite = SpriteNamed("Well"), RaycastTarget = false });
}
