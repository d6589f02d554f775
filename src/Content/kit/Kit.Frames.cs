namespace Palisade.Content;

public static partial class Kit
{
    /// <summary>What the bars of a <see cref="HubScreen"/> take of its top and, in portrait, of its foot.</summary>
    public const float TopBarHeight = 176, BackBarHeight = 208;

    /// <summary>
    /// A full screen with a title, the currency bar and a back button, which in portrait is at its foot.
    /// </summary>
    public static Node HubScreen(Orientation screen, params IEnumerable<Node?> children)
    {
        var upright = screen == Orientation.Portrait;
        var back = BackButton().At(Align.Left, 2 * Gap);
        return FullScreen(children).With(
            TopBar("TopBar",
                upright ? null : back,
                Title("Title").Aligned(Align.Left).Sized(upright ? 660 : 900, 120).At(Align.Left, upright ? 40 : 248),
                CurrencyBar()),
            upright ? BottomBar("Bottom", BackBarHeight, back) : null);
    }

    /// <summary>The window "Popup" with a ribbon, which its cross or a tap beside it closes.</summary>
    /// <param name="title">The name of the text in the ribbon "Title".</param>
    public static Node ClosablePopup(string title, float width, float height, params IEnumerable<Node?> children) =>
        Dismissable(Window("Popup", width, height, children).With(WindowTitle("Title", title), CloseButton()));

    /// <summary>Puts a window over a shade that is the button "BtnBlack".</summary>
    public static Node Dismissable(Node window) => Group("Root", Shade("BtnBlack").Tappable(springy: false), window);

    /// <summary>A hollow "ScrollRect" of square icons. A few sit in its middle; many scroll.</summary>
    public static Node IconTray(float cell, float height) =>
        Scroll("ScrollRect",
                Grid("Content", cell, cell).Aligned(Align.Center).Padded(new Insets(Gap, 24, Gap, 48))
                    .Set<FGridLayoutGroup>(grid => (grid.Spacing, grid.AlignLastRow) = (new Vector2(32, 56), true))
                    .Set<SizeFitter>(fitter => fitter.MinSize = new Vector2(0, height)))
            .With(new FImage { Sprite = SpriteNamed("Well") });

    /// <summary>A button with a picture "Icon" before its caption "Text", such as a price.</summary>
    public static Node PriceButton(string name, Tone tone, string icon, string? source = null) =>
        BareButton(name, tone,
            Icon("Icon", icon, 84).At(Align.Left, 32, 8),
            Caption("Text", source, TextSize.Button).Inset(120, 8, 28, 24));

    /// <summary>A button that gives something for watching an ad.</summary>
    public static Node AdButton(string name = "BtnAd") => PriceButton(name, Tone.Special, "Icon/Item_Icon_Video", "免费");

    /// <summary>A quiet line of text, such as a rule or the time left.</summary>
    public static Node Note(string name, string? source = null) => Caption(name, source).Tint(Palette.Mist);
}
