namespace Palisade.Content;

/// <summary>Pieces that several screens of a battle share.</summary>
static class BattleParts
{
    public const string Scrap = "Icon/scrap";
    public const float BagIconSize = 152;

    const float ShelfHeader = 72;

    /// <summary>A dark ground that lets the battle show through.</summary>
    public static readonly Color Smoke = Palette.Night.WithAlpha(0.62f);

    /// <summary>A list in a well under the caption "Title".</summary>
    public static Node Shelf(string name, Node content, string? source = null)
    {
        var shelf = Scroll(name, content);
        shelf.Find("Viewport")!.Inset(6, ShelfHeader, 6, 8);
        var ground = Well("Ground");
        shelf.With(ground, Caption("Title", source).Aligned(Align.Left).Along(Align.Top, 64, 10, 28));
        ground.MoveToBack();
        return shelf;
    }

    /// <summary>One row of bag icons that scrolls sideways, 256 high with its caption.</summary>
    public static Node BagShelf(string name) =>
        Shelf(name, Grid("Content", BagIconSize, BagIconSize).Aligned(Align.Left).Spaced(10)
            .Padded(new Insets(18, 0, 18, 0)).Set<FGridLayoutGroup>(grid => grid.Rows = 1));

    public static Node Lines(string name, float spacing = 4) =>
        Column(name).Stretching().Spaced(spacing).Aligned(Align.Top);

    /// <summary>A picture that keeps its shape within its parent.</summary>
    public static Node Art(string name, float margin) =>
        Icon(name, null, 0).Inset(margin, margin - 4, margin, margin + 4);

    /// <summary>A gun's level, stars and elements, at the edges of its frame.</summary>
    public static IEnumerable<Node> GunMarks(float size, float elementsTop = 6) =>
    [
        Text("Lv", TextSize.Least).Aligned(Align.Left).Sized(100, 44).At(Align.BottomLeft, 14, 12),
        Stars("Stars", size * 0.6f).At(Align.Bottom, 0, -10),
        Elements(size: size).At(Align.TopRight, 6, elementsTop),
    ];

    /// <summary>Says that a gun can be merged.</summary>
    public static Node MergeMark(float size) =>
        Disc("Upgrade", Palette.Green, size, Icon("Arrow", "Up", size * 0.62f).With(new Pulse { Amount = 0.14f }));

    /// <summary>A scrap icon and the amount "Text".</summary>
    public static Node Price(string name = "Price", string text = "Text") =>
        Row(name, Icon("Scrap", Scrap, 64), Text(text, 48).Sized(0, 72).FitWidth(max: 200)).Spaced(4);

    /// <summary>The title of a choice: the caption "Title" over a ribbon of its own.</summary>
    public static IEnumerable<Node> Heading(float width, float y, string ribbon) =>
    [
        Picture("Ribbon", ribbon).Sized(width, 144).At(Align.Top, 0, y),
        Title("Title").Sized(width - 160, 100).At(Align.Top, 0, y + 8),
    ];
}
