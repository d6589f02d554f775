/*
 * Builds the growth screen, whose equipment, talent and technology pages fill the same area beside
 * the side tabs, and the popups, cards and rows for equipment, gems and talents. Pages puts Suit
 * and Bag on the equipment page and makes the other two pages itself. Gem pictures are layered:
 * GemCard is the bare card, MarkedGem adds the type and lock marks, and BagGem adds what the bag
 * needs. A change to GemCard therefore reaches the bag, the sockets, the gem popups and both kinds
 * of gem row.
 */
using static Palisade.Content.CityParts;

namespace Palisade.Content;

/// <summary>The growth window with its equipment, talent and technology pages, and their popups.</summary>
static class Growth
{
    /// <summary>
    /// The suit takes 1192 of the width in landscape or 1080 of the height in portrait, and the bag
    /// starts 16 after it, so the two pairs of numbers must change together. On the talent page the
    /// list leaves 192 at the foot for the button, 168 tall.
    /// </summary>
    [Asset("UI/Prefab/UIEquip")]
    static Node Pages(Orientation screen) =>
        HubScreen(screen,
            TabPage(screen, "Equip",
                Suit().Along(screen.Pick(Align.Left, Align.Top), screen.Pick(1192, 1080)),
                Bag().FillParent(screen.Pick(new Insets(1208, 0, 0, 0), new Insets(0, 1096, 0, 0)))),
            TabPage(screen, "Talent",
                Tray("ScrollRect", Grid("Content", 280, 312).Padded(new Insets(8, 16, 8, 8)))
                    .Inset(0, 0, 0, 192),
                PriceButton("BtnLearn", Tone.Main, "Icon/item_2").With(Badge()).Sized(560, 168).At(Align.Bottom),
                Caption("Hint", "抽取天赋", 48).Aligned(Align.Right).Sized(380, 140).At(Align.Bottom, -496, 24)),
            TabPage(screen, "Tech",
                Tray("ScrollRect",
                    Rows(spacing: 24).Padded(new Insets(screen.Pick(320, 24), 24, screen.Pick(320, 24), 40)))),
            SideTabs(screen,
                SideTab("TabEquip", "Icon/module_105"),
                SideTab("TabTalent", "Icon/module_106"),
                SideTab("TabTech", "Icon/module_118")));

    /// <summary>
    /// The ribbon and title are placed by hand because Headed would also add a closing cross. The
    /// grid repeats the tray's insets, so the cards stand on the glow; three of them take 3 * 360 +
    /// 2 * 40 = 1160 of the 1240 there.
    /// </summary>
    [Asset("UI/Prefab/UITalentChoose")]
    static Node TalentDraw() =>
        Dismissable(Window("Popup", 1320, 900,
            Well("Tray", Glow("Glow", Palette.Amber.WithAlpha(0.4f), 1200)).Inset(40, 116, 40, 260).Clipped(24),
            Grid("Grid", 360, 432).Spaced(40).Aligned(Align.Center).Inset(40, 116, 40, 260),
            Row("Horiz",
                BareButton("BtnDiamond", Tone.Neutral,
                    Text("TxtName", 46).Inset(28, 8, 228, 24),
                    Icon("Icon", "Icon/item_3", 76).At(Align.Right, 144, 8),
                    Text("Text", 46).Sized(116, 80).At(Align.Right, 28, 8)).Sized(520, 152),
                BareButton("BtnAd", Tone.Special,
                    Icon("icon", null, 84).At(Align.Left, 36, 8),
                    Text("TxtName", 46).Inset(128, 8, 28, 24)).Sized(440, 152)).Spaced(48).Along(Align.Bottom, 152, 68),
            Picture("Ribbon", "RibbonGold").Sized(800, 144).At(Align.Top, 0, -56),
            Title("Title").Sized(640, 100).At(Align.Top, 0, -48)).Tappable(springy: false));

    [Asset("UI/Prefab/UIEquipLevelUp")]
    static Node WornItem() =>
        Titled(1280, 1290,
            ItemFrame("WeaponIcon", 216, Icon("Icon", null, 168).At(0, 4)).At(Align.TopLeft, 72, 108),
            Step("Lv", 880).At(Align.TopRight, 56, 120),
            Step("Atk", 880).At(Align.TopRight, 56, 224),
            Shelf("GemGrid").Along(Align.Top, 648, 336, 48),
            Costs("Icon", "Icon2").At(Align.Bottom, 0, 200),
            BadgedButton("BtnLevelUp", Tone.Main).Sized(560, 156).At(Align.Bottom, 0, 36));

    /// <summary>
    /// The sum passed as around is what the window needs besides its list: 116 above the tray, 56
    /// below it, and the viewport's inset of 8 at top and bottom. A list 500 tall thus asks for a
    /// window of 688. The path must follow the tray's name.
    /// </summary>
    [Asset("UI/Prefab/UIEquipAttr")]
    static Node SuitSummary() =>
        Dismissable(Window("Bg", 1200, 1080,
                Tray("PropsRoot", Rows()).Inset(40, 116, 40, 56),
                WindowTitle("TitleLine"),
                CloseButton())
            .FitsList("PropsRoot/Viewport/Content", around: 116 + 56 + 16, least: 480, most: 1080));

    [Asset("UI/Prefab/UIGemInfo")]
    static Node Gem() =>
        Dismissable(Window("Bg", 1120, 680,
            Well("Tray").Inset(40, 116, 40, 232),
            MarkedGem("GemIcon", 248).At(Align.TopLeft, 80, 156),
            Paragraph("Desc", size: 46).Aligned(Align.Left).Inset(368, 132, 72, 248),
            Row("Btns",
                Button("BtnLock", Tone.Neutral), Button("BtnUnEquip", Tone.Danger), Button("BtnEquip", Tone.Main)
            ).Spaced(48).Along(Align.Bottom, 144, 56),
            Picture("Ribbon", "Pill").Sized(760, 120).At(Align.Top, 0, -32),
            Text("Name", 64).Sized(700, 100).At(Align.Top, 0, -24),
            CloseButton()));

    /// <summary>
    /// The shelf grows with its rows and has no scroll view, so the window is fitted to "GemList"
    /// itself. At the most, 1100 - 356 - 56 = 688 is left for the rows.
    /// </summary>
    [Asset("UI/Prefab/UIGemEquip")]
    static Node GemSwap() =>
        Dismissable(Window("Bg", 1240, 1100,
                GemCard("GemIcon", 200).At(Align.TopLeft, 72, 124),
                Paragraph("Desc", size: 46).Aligned(Align.Left).Sized(840, 200).At(Align.TopLeft, 312, 124),
                Shelf("GemList").Sized(1144, 0).FitHeight().At(Align.Top, 0, GemSwapListTop),
                WindowTitle(source: "替换"),
                CloseButton())
            .FitsList("GemList", around: GemSwapListTop + 56, least: 720, most: 1100));

    /// <summary>Where the list of gems to swap starts, below the new gem and its description.</summary>
    const float GemSwapListTop = 356;

    /// <summary>A gem of the bag. Its marks start off, so a gem that cannot be found shows a bare card.</summary>
    [Asset("UI/Prefab/Comps/GemIcon")]
    static Node BagGem()
    {
        // Tappable and the marks are added to the card that MarkedGem returns, so its own children
        // come first and the veil covers them. The three page marks take 3 * 48 = 144 of the
        // card's 168.
        var gem = MarkedGem("Gem", 168).With(
            // The marks of the suits that hold the gem sit on the card's foot, clear of its picture and its slot.
            Row("PageList", Enumerable.Range(1, 3).Select(suit =>
                Tag($"Page{suit}", Palette.Grey, Caption("Text", $"{suit}", TextSize.Least)).Sized(48))
            ).Spaced(0).Along(Align.Bottom, 48, -6).Off(),
            Veil("LockIcon",
                Icon("Padlock", "Lock", 64).At(0, 18),
                Text("LockTxt", TextSize.Least).Along(Align.Bottom, 40, 10, 4)).Off(),
            Badge().Off()).Tappable();
        // This mark comes from MarkedGem, which leaves it on for the gem popup, so it can only be
        // turned off here after the card is built. Renaming it there would make Find come back
        // empty and this line throw.
        gem.Find("Lock")!.SetActive(false);
        return gem;
    }

    /// <summary>
    /// As tall as the "GemGrid" row that Worn hangs below its frame. The border is scaled down to
    /// suit so small a card.
    /// </summary>
    [Asset("UI/Prefab/Comps/GemIconSmall")]
    static Node Socket() =>
        GemCard("Socket", 52).With(Icon("LockIconSmall", "Lock", 32)).Set<FImage>(image => image.BorderScale = 0.4f);

    [Asset("UI/Prefab/Comps/GemChangeLabel")]
    static Node SwapRow() => GemRow(GemCard("GemIcon", 108), BadgedButton("BtnChange", Tone.Confirm));

    /// <summary>
    /// The same row as SwapRow, but its gem also carries a lock and its button removes the gem.
    /// </summary>
    [Asset("UI/Prefab/Comps/GemUnEquipLabel")]
    static Node SocketRow() =>
        GemRow(GemCard("GemIcon", 108).With(Icon("LockIcon", "Lock", 60)), Button("BtnUnEquip", Tone.Danger));

    /// <summary>
    /// The icon scales with the card and sits slightly above the middle: a card of 200 gets an icon
    /// of 144, raised by 5.
    /// </summary>
    static Node GemCard(string name, float size) =>
        Picture(name, "Icon/Frame_CardFrame02_Gray2", Icon("Icon", null, size * 0.72f).At(0, size / 40)).Sized(size);

    /// <summary>
    /// The marks scale with the card too, but the disc's overhang of 6 at the corner stays fixed.
    /// For a card of 168 the disc is about 62 wide and the lock 52.5, set 14 below the middle.
    /// </summary>
    static Node MarkedGem(string name, float size) =>
        GemCard(name, size).With(
            Disc("GemTypeBg", Palette.Well, size / 2.7f, Icon("GemType", null, size / 3.8f)).At(Align.TopLeft, -6, -6),
            Icon("Lock", "Lock", size / 3.2f).At(Align.Right, 0, -size / 12));

    /// <summary>
    /// Position and size are set here on the nodes passed in, so a size given to the button by the
    /// caller is replaced. The text starts at 140, past the gem's 8 + 108, and stops 300 from the
    /// right, clear of the button's 8 + 280.
    /// </summary>
    static Node GemRow(Node gem, Node button) =>
        Patch("Row", Palette.Night.WithAlpha(0.55f),
            gem.At(Align.Left, 8),
            Text("Desc", 38).Aligned(Align.Left).Inset(140, 4, 300, 4),
            button.Sized(280, TapSize).At(Align.Right, 8)).Sized(1100, 116);

    /// <summary>
    /// The order of the slot names decides their places: even indexes go left, odd ones right, and
    /// the whole-number division by 2 gives the row. Helmet and Cloth stand at 388, Glove and Pant
    /// at 112, Ring and Shoes at -164.
    /// </summary>
    static Node Suit() =>
        Panel("Left",
            Well("Stage", Glow("Glow", Palette.Blue.WithAlpha(0.7f), 0).Inset(-40)).Inset(24, 24, 24, 188).Clipped(24),
            Icon("HeroIcon", null, 0).Sized(560, 700).At(0, 80),
            Row("SlotBtns").Aligned(Align.Left).Sized(420, 120).At(Align.BottomLeft, 40, 48),
            Text("FightText", 44).Aligned(Align.Right).Sized(480, 128).At(Align.BottomRight, 164, 44),
            HelpButton("BtnHelp", "Info").At(Align.BottomRight, 32, 52))
        .With(new[] { "Helmet", "Cloth", "Glove", "Pant", "Ring", "Shoes" }.Select((slot, index) =>
            Worn(slot).At(index % 2 == 0 ? Align.Left : Align.Right, 84, 388 - 276 * (index / 2))));

    /// <summary>
    /// The gem row hangs 2 below the frame and reaches 44 past both sides, which gives it 284: room
    /// for five sockets of 52 with gaps of 2 (268), but not for six. The 80 between frames in Suit
    /// leaves space for it.
    /// </summary>
    static Node Worn(string name) =>
        ItemFrame(name, 196,
            Icon("Icon", null, 148),
            Tag("Lv", Palette.Well, Text("Txt", TextSize.Least).Inset(0, 0, 0, 4))
                .Sized(120, 48).At(Align.TopLeft, -16, -8),
            Row("GemGrid").Spaced(2).Along(Align.Bottom, 52, -54, -44),
            Badge()).Tappable();

    /// <summary>
    /// The title and button end at 140 and 152, just above the tray's start at 164.
    /// </summary>
    static Node Bag() =>
        Panel("Info",
            Text("Title", 52).Aligned(Align.Left).Sized(480, 112).At(Align.TopLeft, 44, 28),
            BadgedButton("BtnMerge", Tone.Main).Sized(400, 128).At(Align.TopRight, 28, 24),
            Tray("Scroll View",
                    Grid("Content", 164, 164).Aligned(Align.TopLeft).Padded(new Insets(18, 24, 8, 24)).Windowed())
                .Inset(24, 164, 24, 36));
}
