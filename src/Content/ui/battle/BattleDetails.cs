/*
 * Lays out two popups, one for a gun and one for a battle item, in a landscape and a portrait
 * form; Pick takes the landscape value first. Gun and Item both pass their parts to Details, which
 * adds the shade, the window "Bg" and a close button, and then edit "Bg" so that it or its parts
 * fit the content shown. The small methods below make the pieces. Nodes are found again by name
 * and path, so a renamed node must also be renamed in the fitting calls.
 */
using static Palisade.Content.BattleParts;

namespace Palisade.Content;

/// <summary>The popups that tell all about a gun or a battle item.</summary>
static class BattleDetails
{
    /// <summary>
    /// The header's texts start at 48 + 248 + 32 = 328, to the right of the picture frame.
    /// </summary>
    const float Margin = 48, FrameSize = 248, TextLeft = Margin + FrameSize + 32;

    /// <summary>
    /// The three lists fill the same rectangle and belong to the three tabs, of which "Normal"
    /// starts on. Page follows the height of the list shown, but never below GunPageLeast; for the
    /// stats it measures the inner "Attrs", because StatusRoot itself is stretched to the
    /// rectangle.
    /// </summary>
    [Asset("UI/Battle/UIBattleWeaponInfo")]
    static Node Gun(Orientation screen)
    {
        var tall = screen == Orientation.Portrait;
        // The page leaves room for the combos, each 624 by 332. In landscape they stand at its
        // right: 48 + 624 = 672, so an edge of 700 leaves 28. In portrait they stand below it: 390
        // + 332 = 722, so an edge of 750 leaves 28 again. Change these numbers together with
        // Combo's size.
        var pageEdges = new Insets(Margin, 440, screen.Pick(700, Margin), screen.Pick(200, 750));
        // The lists keep 8 units inside the page on every side, so that their content stays off
        // the well's border.
        var inside = new Insets(Margin + 8, 448, pageEdges.Right + 8, pageEdges.Bottom + 8);
        // Portrait's page holds the longest tab, the six stats, with a little to spare.
        return Details(screen.Pick(1840, 1360), screen.Pick(1320, 1720),
            Frame("IconChr", 4).With(GunMarks(60)),
            Text("TextName", 64).Aligned(Align.Left).Sized(0, 88).FitWidth(max: 700).At(Align.TopLeft, TextLeft, Margin)
                .With(GunTypeMark("TextType").Sized(160, 56).At(Align.Right, -176)),
            Line("TextCombo", 136, 52).Tint(Palette.Gold),
            Line("TextDesc", 188, 116).Aligned(Align.TopLeft),
            Row("Toggles", Tab("Normal", on: true), Tab("Tab2"), Tab("Tab3")).Aligned(Align.Left)
                .With(new ToggleGroup())
                .Along(Align.Top, 112, 320, Margin),
            Well("Page").FillParent(pageEdges).FitsShownList(under: 8 + Gap, least: GunPageLeast,
                "StatusRoot/Attrs", "PropsRoot/Viewport/Content", "FeatureRoot/Viewport/Content"),
            Stats("StatusRoot").FillParent(inside),
            Scroll("PropsRoot", Lines("Content", 8)).FillParent(inside),
            Scroll("FeatureRoot", Lines("Content", 12)).FillParent(inside),
            tall
                ? Combo("Type1").At(Align.BottomLeft, Margin, GunCombosBottom)
                : Combo("Type1").At(Align.TopRight, Margin, 440),
            tall
                ? Combo("Type2").At(Align.BottomRight, Margin, GunCombosBottom)
                : Combo("Type2").At(Align.TopRight, Margin, 788),
            Record().Sized(screen.Pick(400, 560), 112).At(Align.BottomLeft, Margin + 8, screen.Pick(60, 250)),
            // Each button shows the state that a tap on it leaves.
            Group("Auto",
                Text("Text", TextSize.Small).Aligned(Align.Right).Inset(0, 0, 208, 0),
                SwitchFace("On", on: false).At(Align.Right).Tappable(),
                SwitchFace("Off", on: true).At(Align.Right).Tappable()
            ).Sized(480, 112).At(Align.BottomLeft, screen.Pick(460, 832), screen.Pick(60, 250)),
            Row("SellInfo", Recycle(), Button("Button_Merge", Tone.Main).Sized(360, 144))
                .Aligned(screen.Pick(Align.Right, Align.Center)).Along(Align.Bottom, 144, screen.Pick(40, 64), Margin))
            // Opened from the camp, the window has no record, switch or buttons: what stood over them moves down.
            .Edit("Bg", window => window.DropsEmptyFoot(
                screen.Pick(pageEdges.Bottom, GunCombosBottom) - Margin,
                foot: ["KillInfo", "Auto", "SellInfo"],
                over: ["StatusRoot", "PropsRoot", "FeatureRoot", .. tall ? ["Type1", "Type2"] : Array.Empty<string>()]));
    }

    /// <summary>Where portrait's two combos stand over the foot, and the least height of the gun's page.</summary>
    const float GunCombosBottom = 390, GunPageLeast = 240;

    /// <summary>
    /// LockPanel, KillInfo and SellInfo overlap at the foot and all end below the page's lower edge
    /// at 256; the tallest reach, LockPanel's, is 56 + 176 = 232.
    /// </summary>
    [Asset("UI/Battle/UIBattleItemInfo")]
    static Node Item(Orientation screen)
    {
        // This is the ceiling. The window takes the list's height plus 336 above and 264 below: a
        // list of 300 makes it 900, a list of 100 is held at the least height of 760, and
        // landscape stops at 1040. Page has insets of 328 and 256, so it always reaches 8 past the
        // list at both ends.
        var height = screen.Pick(1040, 1120);
        // The card is as tall as the item's stats and description need, up to that height.
        return Details(1320, height,
            Frame("IconItem", 28).With(Elements(size: 64).At(Align.TopRight, 6, 6)),
            Line("TextName", Margin, 88, 64),
            Line("TextType", 144, 56).Tint(Palette.Gold),
            Line("DamageTxt", 212, 56),
            Well("Page").Inset(Margin, 328, Margin, 256),
            Stats("Group_Stats").With(
                    Column("Desc",
                        Paragraph("Text", size: 38).Tint(Palette.Paper).Aligned(Align.TopLeft).Sized(0, 48).FitHeight()
                    ).Stretching().Padded(Gap).Sized(0, 0).FitHeight())
                .Sized(1320 - 2 * (Margin + 8), 0).FitHeight().At(Align.Top, 0, ItemStatsTop),
            Group("LockPanel",
                Text("Title").Tint(Palette.Gold).Aligned(Align.Left).Sized(480, 56).At(Align.TopLeft),
                Bar("Slider", Palette.Amber, Text("Txt", TextSize.Small)).Sized(640, 56).At(Align.TopRight),
                Text("Desc", 38).Aligned(Align.Left).Inset(0, 72, 0, 0)).Along(Align.Bottom, 176, 56, Margin + 8),
            Record().Along(Align.Bottom, 128, 80, Margin + 8),
            Row("SellInfo", Recycle(), Button("Button_Get", Tone.Main)).Spaced(48).Along(Align.Bottom, 144, 72)
        ).Edit("Bg", window => window.FitsList("Group_Stats", ItemStatsTop + ItemFoot, least: 760, most: height));
    }

    /// <summary>Where an item's stats and description start, and the room that the lock or the buttons take under them.</summary>
    const float ItemStatsTop = 336, ItemFoot = 264;

    /// <summary>
    /// The shade comes before the window so that the window lies over it. Both callers look the
    /// window up as "Bg".
    /// </summary>
    static Node Details(float width, float height, params IEnumerable<Node> content) =>
        Group("Details",
            Shade("BtnBlack").Tappable(springy: false),
            Window("Bg", width, height, content).With(CloseButton()));

    static Node Frame(string picture, float margin) =>
        ItemFrame("Icon", FrameSize, Art(picture, margin)).At(Align.TopLeft, Margin, Margin);

    /// <summary>A line of the header, beside the frame.</summary>
    static Node Line(string name, float top, float height, float size = 36)
    {
        // Along puts the same margin on both sides, so the line first gets the mean of the two
        // wanted, (328 + 48) / 2 = 188, and is then shifted right by (328 - 48) / 2 = 140. That
        // leaves 328 at the left, clear of the frame, and 48 at the right.
        var line = Text(name, size).Aligned(Align.Left).Along(Align.Top, height, top, (TextLeft + Margin) / 2);
        line.AnchoredX = (TextLeft - Margin) / 2;
        return line;
    }

    /// <summary>
    /// Only the inner "Attrs" grows with its rows; the outer column takes its size from the caller
    /// and can hold more, such as an item's description.
    /// </summary>
    static Node Stats(string name) =>
        Lines(name).Padded(Gap).With(Lines("Attrs", 8).Sized(0, 0).FitHeight());

    static Node Tab(string name, bool on = false)
    {
        // The lit picture lies over the unlit one and under the text, and the toggle gets it as
        // WhenOn before SetQuietly sets the first state.
        var chosen = Picture("On", "Icon/TabOn");
        var tab = new FToggle { WhenOn = chosen };
        tab.SetQuietly(on);
        return Picture(name, "Icon/TabOff", chosen, Text("Text", 42).Inked().FillParent(ButtonFace))
            .Sized(320, 112).Blocking().With(tab);
    }

    static Node Combo(string name) =>
        Well(name,
            Text("Title").Tint(Palette.Gold).Aligned(Align.Left).Along(Align.Top, 60, 16, 32),
            Paragraph("Text", size: TextSize.Small).Aligned(Align.TopLeft).Inset(32, 84, 16, 12)).Sized(624, 332);

    /// <summary>
    /// Two lines of 52 need 104, so callers have to give at least that height.
    /// </summary>
    static Node Record() =>
        Column("KillInfo",
            Text("kill", TextSize.Small).Aligned(Align.Left).Sized(0, 52),
            Text("dmg", TextSize.Small).Aligned(Align.Left).Sized(0, 52)).Stretching().Spaced(0);

    static Node Recycle() =>
        BareButton("Button_Sell", Tone.Danger,
            Text("Text", 46).Inset(24, 8, 208, 24),
            Price().Sized(192, 80).At(Align.Right, 20, 8)).Sized(456, 144);
}
