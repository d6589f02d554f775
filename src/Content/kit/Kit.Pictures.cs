namespace Palisade.Content;

/// <summary>
/// The pieces from which every screen is composed. Lengths are reference units. A piece made without a size fills its
/// parent; <see cref="Placement"/> sizes and places it. No picture takes taps unless it is a control or a window.
/// </summary>
public static partial class Kit
{
    /// <summary>The unit of spacing.</summary>
    public const float Gap = 16;

    const string KitAtlas = "Public";

    /// <summary>A sprite of the kit's own atlas by name, or of another as "Atlas/name".</summary>
    public static Sprite? SpriteNamed(string? name)
    {
        if (name is null)
            return null;
        if (ModelIcon.Find(name) is { } picture)
            return picture;
        var (atlas, sprite) = name.Split('/') is [var first, var second] ? (first, second) : (KitAtlas, name);
        var found = SpriteAtlas.Find(atlas, sprite);
        if (found is null)
            Log.Error($"There is no sprite '{sprite}' in the atlas '{atlas}'.");
        return found;
    }

    /// <summary>An unseen rectangle that holds other pieces.</summary>
    public static Node Group(string name, params IEnumerable<Node?> children) => new Node(name).Inset().With(children);

    /// <summary>A sprite that is stretched, or nine-sliced if it has a border.</summary>
    public static Node Picture(string name, string? sprite, params IEnumerable<Node?> children) =>
        Group(name, children).With(new FImage { Sprite = SpriteNamed(sprite), RaycastTarget = false });

    /// <summary>A sprite that keeps its shape. With none, it shows nothing until a panel sets one.</summary>
    public static Node Icon(string name, string? sprite, float size, params IEnumerable<Node?> children) =>
        Picture(name, sprite ?? "Blank", children).Sized(size).Set<FImage>(image => image.PreserveAspect = true);

    /// <summary>A raised blue slab.</summary>
    public static Node Panel(string name, params IEnumerable<Node?> children) => Picture(name, "Panel", children);

    /// <summary>A dark hollow in a panel, for lists and pictures.</summary>
    public static Node Well(string name, params IEnumerable<Node?> children) => Picture(name, "Well", children);

    /// <summary>A cream card. Text on it is <see cref="Placement.Inked"/>.</summary>
    public static Node Paper(string name, params IEnumerable<Node?> children) => Picture(name, "Paper", children);

    /// <summary>A slab lighter than a panel, for one entry of a list.</summary>
    public static Node ListRow(string name, params IEnumerable<Node?> children) => Picture(name, "Row", children);

    /// <summary>A raised slab of any colour.</summary>
    public static Node Card(string name, Color color, params IEnumerable<Node?> children) =>
        Picture(name, "Card", children).Tint(color);

    /// <summary>A flat patch with round corners and no outline.</summary>
    public static Node Patch(string name, Color color, params IEnumerable<Node?> children) =>
        Picture(name, "Round", children).Tint(color);

    /// <summary>A dark capsule, for a counter or a timer.</summary>
    public static Node Pill(string name, params IEnumerable<Node?> children) => Picture(name, "Pill", children);

    /// <summary>A small outlined plate, for a level or a word such as "new".</summary>
    public static Node Tag(string name, Color color, params IEnumerable<Node?> children) =>
        Picture(name, "Tag", children).Tint(color);

    /// <summary>An outlined round plate.</summary>
    public static Node Disc(string name, Color color, float size, params IEnumerable<Node?> children) =>
        Picture(name, "Disc", children).Tint(color).Sized(size);

    /// <summary>The square frame of an item. Its panel swaps the sprite for that of the item's rarity.</summary>
    public static Node ItemFrame(string name, float size, params IEnumerable<Node?> children) =>
        Picture(name, "Icon/Frame_ItemFrame01_Gray", children).Sized(size);

    /// <summary>The red dot at its parent's top right corner.</summary>
    public static Node Badge(string name = "Red") => Icon(name, "Badge", 48).At(Align.TopRight, -10, -10);

    /// <summary>The golden outline round the chosen one of several.</summary>
    public static Node Selection(string name) => Picture(name, "Select").Inset(-14);

    /// <summary>Darkens its parent, for something locked or claimed.</summary>
    public static Node Veil(string name, params IEnumerable<Node?> children) =>
        Patch(name, Palette.Night.WithAlpha(0.68f), children).Inset(4);

    public static Node Divider(string name = "Divider") =>
        Picture(name, "Streak").Tint(Palette.Mist.WithAlpha(0.3f)).Sized(600, 6);

    public static Node Glow(string name, Color color, float size) => Icon(name, "Glow", size).Tint(color);

    /// <summary>A slowly turning sunburst, to put behind a prize.</summary>
    public static Node Rays(string name, Color color, float size) =>
        Icon(name, "Rays", size).Tint(color).With(new Spin { DegreesPerSecond = -14 });

    /// <summary>A row of stars, of which a panel shows as many as were earned.</summary>
    public static Node Stars(string name, float size, int count = 5)
    {
        var stars = Enumerable.Range(1, count).Select(n => Icon($"Star{n}", "Star", size)).ToList();
        return Row(name, stars).Spaced(-size / 10).Sized(size * count, size).With(new UIStar { stars = stars });
    }
}
