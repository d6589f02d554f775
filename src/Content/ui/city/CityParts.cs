namespace Palisade.Content;

/// <summary>The pieces that the hub's windows share.</summary>
static class CityParts
{
    /// <summary>The root of a popup that a tap beside it closes.</summary>
    public static Node Dismissable(params IEnumerable<Node> children) =>
        Group("Popup", Shade("BtnBlack").Tappable(springy: false)).With(children);

    /// <summary>A window's ribbon, for a panel that wants the text on it as a child of the window itself.</summary>
    public static IEnumerable<Node> Heading(string text = "Title", float width = 880) =>
    [
        Picture("Ribbon", "Ribbon").Sized(width, 144).At(Align.Top, 0, -56),
        Title(text).Sized(width - 160, 100).At(Align.Top, 0, -48),
    ];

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

    /// <summary>A full screen's bars: back button and title, and at the foot of a portrait screen room for tabs.</summary>
    public static IEnumerable<Node?> Bars(Orientation screen, float footHeight, Node? currency = null) =>
    [
        TopBar("TopBar",
            screen.Pick<Node?>(BackButton().At(Align.Left, 2 * Gap), null),
            Title("Title").Aligned(Align.Left).Sized(640, 112).At(Align.Left, screen.Pick(240, 48), 4),
            currency),
        screen.Pick<Node?>(null, BottomBar("Bottom", footHeight, BackButton().At(Align.Left, 2 * Gap))),
    ];

    /// <summary>The tabs of a full screen: down its left side, or in portrait along its foot.</summary>
    public static Node SideTabs(Orientation screen, params IEnumerable<Node> tabs) => screen == Orientation.Portrait
        ? Row("TabLeftRoot", tabs).Along(Align.Bottom, 224, 20)
        : Column("TabLeftRoot", tabs).Aligned(Align.Top).Sized(272, 1000).At(Align.TopLeft, 2 * Gap, 216);

    /// <summary>What the bars and the tabs leave of a full screen.</summary>
    public static Node TabPage(Orientation screen, string name, params IEnumerable<Node> children) =>
        Group(name, children).FillParent(screen.Pick(new Insets(336, 216, 32, 32), new Insets(32, 216, 32, 300)));
}
