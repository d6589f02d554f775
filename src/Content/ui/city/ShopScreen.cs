/*
 * Builds the shop as one long scroll of five sections, with a tab for each in the same order, and
 * the dark backdrop for opening a box. Section gives each panel its ribbon title and stacks the
 * parts beneath it, growing to fit them. Daily offers, boxes and perks sit in grids made by
 * Offers, while diamonds and gold are rows of three cards made by Packs and Pack. Price, Wait and
 * SoldOut put their text at the foot of a card, so the state of an offer decides which of them
 * should show.
 */
namespace Palisade.Content;

/// <summary>The shop, and the show of a box being opened.</summary>
static class ShopScreen
{
    /// <summary>
    /// Three cards and two gaps of 24 come to 1272, which just fits the 1280 of a pack row. A wider
    /// card would overflow it.
    /// </summary>
    const float OfferWidth = 408, OfferHeight = 480;

    [Asset("UI/Prefab/UIShop")]
    static Node Shop(Orientation screen)
    {
        // Portrait lays these out as a row above the back bar, landscape as a column 344 wide at
        // the left, which is the left inset of the scroll.
        Node[] tabs =
        [
            SideTab("TabDaily", "Icon/gift"), SideTab("TabBox", "Icon/box_2"), SideTab("TabVip", "Icon/vip_3"),
            SideTab("TabDiamond", "Icon/diamond_3"), SideTab("TabGold", "Icon/gold_2"),
        ];
        // The large bottom padding leaves room to scroll the last section, Gold, up towards the
        // top of the view.
        var panels = Column("Content", Daily(), Boxes(screen), Vip(screen), Diamonds(), Gold())
            .Stretching().Spaced(32).Padded(new Insets(Gap, 32, Gap, screen.Pick(440, 1100)));
        return HubScreen(screen,
            Scroll("ScrollRect", panels)
                .FillParent(screen.Pick(new Insets(344, TopBarHeight, 32, 0), new Insets(8, TopBarHeight, 8, 464))),
            screen == Orientation.Portrait
                ? Row("TabLeftRoot", tabs).Spaced(8).Along(Align.Bottom, 232, BackBarHeight + Gap)
                : Column("TabLeftRoot", tabs).Aligned(Align.Top).Padded(new Insets(0, 216, 0, 0))
                    .Along(Align.Left, 344));
    }

    /// <summary>
    /// The three prices and the wait fill the same strip, 116 high and 36 from the bottom, so only
    /// one of them can be read at a time. The tap belongs to the card, not to a price.
    /// </summary>
    [Asset("UI/Prefab/Comps/DailyShopItem")]
    static Node DailyOffer() =>
        Picture("Offer", "Icon/Frame_TableFrame05_Purple",
            Text("Name").Along(Align.Top, 104, 20, 28),
            Row("Grid").Sized(200).At(0, 16).Scaled(1.4f),
            Price("Cost", Tone.Main, "Txt", "Icon/item_2"),
            Price("CostAd", Tone.Special, "Txt", "Icon/Item_Icon_Video", "免费"),
            Price("CostFree", Tone.Confirm, "Text", null, "免费"),
            Wait("Cd"),
            SoldOut(),
            Badge("red")).Sized(OfferWidth, OfferHeight).Tappable();

    [Asset("UI/Prefab/UIOpenBox")]
    static Node OpenBox() => Group("OpenBox", Shade("BtnBlack", alpha: 0.9f).Tappable(springy: false));

    static Node Daily() =>
        Section("PanelDaily",
            Note("Time").Sized(1200, 56),
            Offers("List", OfferWidth, OfferHeight).FitHeight());

    /// <summary>
    /// The cell height of 440 is what the insets in Box are worked out from.
    /// </summary>
    static Node Boxes(Orientation screen) =>
        Section("PanelChest",
            Offers("List", screen.Pick(1020, 1280), 440)
                .With(Box("Box1"), Box("Box2"), Box("BoxGem1"), Box("BoxGem2")).FitHeight());

    /// <summary>
    /// Title/Text is the path of the caption that Section creates, so renaming either node there
    /// breaks this edit.
    /// </summary>
    static Node Vip(Orientation screen) =>
        Section("PanelVip",
            Column("List",
                Offers("List_1", screen.Pick(1020, 1280), PerkPopups.PerkHeight).FitHeight(),
                PerkPopups.VipChoices()).Stretching().FitHeight()
        ).Edit("Title/Text", title => title.With(new TranslatedCaption { Source = "VIP" }));

    /// <summary>
    /// Diamond cards 1, 2 and 3 use icons 2, 4 and 6, whereas the gold cards use the icon with
    /// their own number.
    /// </summary>
    static Node Diamonds() =>
        Section("PanelDiamond",
            Text("DoubleLeftTime").Tint(Palette.Gold).Sized(1200, 56),
            Packs("Diamond", place => Pack($"{place}", Palette.Blue, $"Icon/diamond_{2 * place}",
                Price("Cost", Tone.Confirm, "Text", null),
                Tag("Double", Palette.Red, Text("txt", TextSize.Small)).Sized(184, 68).At(Align.TopRight, -12, 104)
                    .Turned(-10))));

    /// <summary>
    /// Only the first card's price has the Special tone. Price joins the tone's name to "Button" to
    /// get its sprite, so a tone used here needs a sprite of that name.
    /// </summary>
    static Node Gold() =>
        Section("PanelGold",
            Packs("Gold", place => Pack($"{place}", Palette.Orange, $"Icon/gold_{place}",
                Price("Cost", place == 1 ? Tone.Special : Tone.Main, "Txt", "Icon/item_3"),
                Price("CostFree", Tone.Confirm, "Text", null),
                Wait("Time"),
                SoldOut(),
                Badge("red"))));

    /// <summary>
    /// The title is added before the parts, and the column follows that order, so the ribbon stays
    /// on top.
    /// </summary>
    static Node Section(string name, params IEnumerable<Node> parts) =>
        Well(name,
            Group("Title", Picture("Ribbon", "RibbonBlue").Sized(880, 144), Title("Text").Sized(720, 96).At(0, 14))
                .Sized(880, 152))
            .With(parts).AsColumn().Stretching().Padded(new Insets(Gap, Gap, Gap, 40)).FitHeight();

    static Node Offers(string name, float width, float height) =>
        Grid(name, width, height).Aligned(Align.Top)
            .Set<FGridLayoutGroup>(grid => (grid.Spacing, grid.AlignLastRow) = (new Vector2(24), true));

    /// <summary>
    /// Calls pack with 1, 2 and 3, and callers use that number for both the card's name and its
    /// icon.
    /// </summary>
    static Node Packs(string name, Func<int, Node> pack) =>
        Row(name, Enumerable.Range(1, 3).Select(pack)).Spaced(24).Sized(1280, OfferHeight);

    /// <summary>
    /// Marks are added after the glow, icon and name, so a sold-out veil covers them.
    /// </summary>
    static Node Pack(string name, Color color, string icon, params IEnumerable<Node> marks) =>
        Card(name, color.Darker(0.2f),
                Glow("Glow", Color.White.WithAlpha(0.5f), 340).At(0, 12),
                Icon("Icon", icon, 232).At(0, 12),
                Text("Name", TextSize.Button).Along(Align.Top, 80, 24, 24))
            .With(marks).Sized(OfferWidth, OfferHeight).Tappable();

    /// <summary>
    /// The lines of text are stacked by insets in a card 440 high: the title runs from 20 to 440 -
    /// 348 = 92, where Desc starts, and Desc ends at 440 - 288 = 152, where TxtBaodi starts. A new
    /// card height means new bottom insets for them all.
    /// </summary>
    static Node Box(string name) =>
        ListRow(name,
            Glow("Glow", Palette.Amber.WithAlpha(0.5f), 400).At(Align.Left, -12, 8),
            Icon("Icon", null, 300).At(Align.Left, 36, 8),
            Group("TextGlow", Text("Title", TextSize.Button).Aligned(Align.Left)).Inset(368, 20, 28, 348),
            Note("Desc").Aligned(Align.Left).Inset(368, 92, 28, 288),
            Text("TxtBaodi", TextSize.Small).Tint(Palette.Gold).Aligned(Align.Left).Inset(368, 152, 28, 232),
            Text("Time", TextSize.Small).Aligned(Align.Left).Inset(368, 208, 28, 176),
            Row("Horiz",
                AdButton().With(Badge("red")).Sized(296, 132),
                PriceButton("BtnDiamond", Tone.Main, "Icon/item_3").With(Badge("red")).Sized(312, 132)
            ).Aligned(Align.Left).Inset(364, 272, 24, 32));

    /// <summary>Looks like a button, but the whole card takes the tap.</summary>
    static Node Price(string name, Tone tone, string text, string? icon, string? source = null) =>
        Picture(name, "Button" + tone,
            icon == null ? null : Icon("Icon", icon, 72).At(Align.Left, 28, 8),
            Caption(text, source, 48).Inset(icon == null ? 24 : 104, 8, 24, 24)).Along(Align.Bottom, 116, 28, 36);

    /// <summary>
    /// Uses the same strip as Price, so a countdown appears exactly where the cost was.
    /// </summary>
    static Node Wait(string name) => Text(name, 48).Along(Align.Bottom, 116, 28, 36);

    static Node SoldOut() => Veil("SoldOut", Caption("Text", "已售罄", TextSize.Button).Along(Align.Bottom, 116, 28, 24));
}
