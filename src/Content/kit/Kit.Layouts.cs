namespace Palisade.Content;

public static partial class Kit
{
    /// <summary>Far enough beyond any parent to cover a window of any shape.</summary>
    const float PastTheScreen = -4000;

    /// <summary>Children side by side, centred. Each needs a size of its own, or to grow.</summary>
    public static Node Row(string name, params IEnumerable<Node?> children) => Group(name, children).AsRow();

    public static Node Column(string name, params IEnumerable<Node?> children) => Group(name, children).AsColumn();

    /// <summary>Children in equal cells, as many to a row as fit unless a number is given.</summary>
    public static Node Grid(string name, float cellWidth, float cellHeight, int columns = 0) =>
        Group(name).With(new FGridLayoutGroup
        {
            CellSize = new Vector2(cellWidth, cellHeight),
            Spacing = new Vector2(Gap),
            Columns = columns,
            Align = Align.Top,
        });

    /// <summary>
    /// Gives a grid that scrolls cells only for the entries in view, for lists that grow with what the player holds,
    /// such as the bag: its length is that of the whole list, its cost that of a screenful.
    /// </summary>
    public static Node Windowed(this Node grid) => grid.With(new ListWindow());

    /// <summary>Lays out the children of any piece, such as a button or a card, as a row.</summary>
    public static Node AsRow(this Node node) =>
        node.With(new FHorizontalLayoutGroup { Spacing = Gap, Align = Align.Center });

    public static Node AsColumn(this Node node) =>
        node.With(new FVerticalLayoutGroup { Spacing = Gap, Align = Align.Center });

    /// <summary>
    /// Scrolls a column or a grid up and down, or a row sideways. The content takes the length it needs.
    /// </summary>
    /// <param name="viewport">The name of the node between the two; with none, the content is a direct child.</param>
    public static Node Scroll(string name, Node content, string? viewport = "Viewport")
    {
        var sideways = content.Get<LayoutGroup>() is RowLayout or GridLayout { Rows: > 0 };
        if (content.Get<LayoutGroup>() is { Padding.Total: { X: 0, Y: 0 } } layout)
            layout.Padding = Gap;
        content.Along(sideways ? Align.Left : Align.Top, 0);
        content.Pivot = (sideways ? Align.Left : Align.Top).Point();
        var fitted = sideways ? content.FitWidth() : content.FitHeight();
        var view = viewport is null ? Group(name, fitted).Clipped() : Group(name, Group(viewport, fitted).Clipped());
        return view.With(new FScrollRect { Content = content, Horizontal = sideways, Vertical = !sideways });
    }

    /// <summary>
    /// Dims the whole screen and keeps taps from it. Make it <see cref="Tappable"/> to close a popup.
    /// </summary>
    public static Node Shade(string name = "Shade", float alpha = 0.74f) =>
        Picture(name, null).Tint(Palette.Night.Darker(0.4f).WithAlpha(alpha)).Inset(PastTheScreen).Blocking();

    /// <summary>The root of a popup: its pieces over the dimmed screen.</summary>
    public static Node Popup(params IEnumerable<Node?> children) => Group("Popup", Shade()).With(children);

    /// <summary>A popup's body. One that serves both orientations stays within 1360 x 1300.</summary>
    public static Node Window(string name, float width, float height, params IEnumerable<Node?> children) =>
        Panel(name, children).Sized(width, height).Blocking();

    /// <summary>The ribbon across a window's top edge. The window's content starts 112 below that edge.</summary>
    public static Node WindowTitle(string name = "TopBar", string text = "Title", string? source = null,
        float width = 880) => Ribbon(name, width, text, source).At(Align.Top, 0, -56);

    /// <summary>The night-blue ground of a full screen, with its drifting motif.</summary>
    public static Node Backdrop(string name = "Backdrop") =>
        Picture(name, "Backdrop",
            Group("Motif")
                .With(new FRawImage { Sprite = SpriteNamed("Motif"), TileScale = 1.25f, Alpha = 0.035f })
                .With(new UIBackGround())).Blocking();

    /// <summary>The root of a full screen: its pieces over the backdrop.</summary>
    public static Node FullScreen(params IEnumerable<Node?> children) => Group("Screen", Backdrop()).With(children);

    /// <summary>
    /// The bar across the top of a full screen, 176 high, for the back button, the title and the currencies.
    /// </summary>
    public static Node TopBar(string name, params IEnumerable<Node?> children) =>
        Group(name, Picture("Ground", "TopBar").Inset(0, 0, 0, -16)).With(children).Along(Align.Top, 176);

    /// <summary>The bar across the foot of a portrait screen, for the back button and tabs.</summary>
    public static Node BottomBar(string name, float height, params IEnumerable<Node?> children) =>
        Group(name, Picture("Ground", "TopBar").Inset(0, -16, 0, 0).Turned(180)).With(children)
            .Along(Align.Bottom, height);

    /// <summary>The row at the right of a top bar that the currency widget fills.</summary>
    public static Node CurrencyBar(string name = "Currency") =>
        Row(name).Aligned(Align.Right).Sized(1200, TapSize).At(Align.Right, 2 * Gap, 4);
}
