/*
 * Lays out the full-screen tables on which cards are dealt: the choice of a first gun, the
 * level-up and the shop. Each screen builds its parts, picks sizes and places by orientation, and
 * hands them to Table, which puts a dark shade beneath them. Cards, Attributes, MonsterButton and
 * RefreshBar are shared pieces that return an unplaced node, and the caller sets its position.
 * Places given without an edge are measured from the centre, with y upward, so neighbours must be
 * moved together to keep their gaps.
 */
using static Palisade.Content.BattleParts;

namespace Palisade.Content;

/// <summary>The screens that deal cards: the first guns, the level-up and the shop.</summary>
static class OfferScreens
{
    const float Edge = 40;

    /// <summary>
    /// The cards must fit the panel with their gaps of 40. Landscape takes four columns, 4 * 520 +
    /// 3 * 40 = 2200 of 2400; portrait takes two, 2 * 620 + 40 = 1280 of 1400, and its two rows
    /// need 1920 of the 2000 left between the insets.
    /// </summary>
    [Asset("UI/Battle/UIBattleStartChoose")]
    static Node StartChoice(Orientation screen) =>
        Table(Group("Bg",
                Cards("Grid", screen.Pick(520, 620), screen.Pick(920, 940), screen.Pick(4, 2)).Spaced(40)
                    .Inset(0, 190, 0, 170),
                Button("BtnRefresh", Tone.Neutral).Sized(520, 144).At(Align.Bottom),
                // A gun taken flies down to the middle of the row of guns along the foot of the screen.
                Group("EndPos").Sized(0).At(Align.Bottom, 0, screen.Pick(40, 0)))
            .With(Heading(1320, 0, "RibbonGold")).Sized(screen.Pick(2400, 1400), screen.Pick(1320, 2360)));

    [Asset("UI/Battle/UIBattleLevelUp")]
    static Node LevelUp(Orientation screen)
    {
        // The card panel is the same in both orientations apart from its cells; its size and place
        // are set in the branches below. The bar's own right alignment is replaced here by a
        // centred one.
        var bg = Group("Bg",
                Rays("Rays", Palette.Blue.WithAlpha(0.45f), 1100).At(Align.Top, 0, -480),
                Group("Upgrade",
                    Cards("Content", screen.Pick(432, 560), screen.Pick(660, 620), screen.Pick(4, 2)).Spaced(32)
                ).Inset(0, 170, 0, 170),
                RefreshBar().Aligned(Align.Center).At(Align.Bottom))
            .With(Heading(1200, 0, "RibbonBlue"));
        // Portrait stacks the attributes under the panel: the panel's bottom is 250 - 840 = -590
        // and the list's top is -860 + 220 = -640, a gap of 50. Landscape sets them side by side
        // with the same gap, from 650 to 700. In portrait the monster button stands on the panel's
        // bottom edge, level with the refresh bar.
        return screen == Orientation.Portrait
            ? Table(
                bg.Sized(1360, 1680).At(0, 250),
                Attributes(Grid("Content", 420, 60).Spaced(6)).Sized(1360, 440).At(0, -860),
                MonsterButton().At(600, -518))
            : Table(
                bg.Sized(1880, 1160).At(-290, 0),
                Attributes(Lines("Content")).Sized(520, 900).At(960, 20),
                MonsterButton().At(960, -520));
    }

    [Asset("UI/Battle/UIBattleShop")]
    static Node Shop(Orientation screen)
    {
        var title = Text("Title", 64).Sized(screen.Pick(1000, 1360), 136);
        var scrap =
            Pill("Materials", Icon("Icon", Scrap, 120).At(Align.Left, -28), Text("Text", 60).Inset(96, 0, 24, 0))
            .Sized(320, 96);
        var cards = Cards("Grid", screen.Pick(464, 456), screen.Pick(920, 940), screen.Pick(4, 2));
        var attributes = Attributes(Lines("Content"));
        // The caption belongs to a node that Button makes, so its size is changed through the
        // component. This relies on the button having a text below it.
        var go = Button("BtnOK", Tone.Main).Set<FButton>(button => button.Node.GetBelow<FText>()!.FontSize = 64);
        var stall = Table(Backdrop(), Picture("Top", "TopBar").Along(Align.Top, screen.Pick(184, 168)));
        // Only one branch runs, so the nodes built above are placed once. In portrait the cards
        // and guns start at -696 and the right column ends at 704; the items go into a narrow grid
        // there instead of a bag shelf but keep the name Items. In landscape the cards end at 672
        // and the attributes start at 696, and the foot row is centred on -560.
        return stall.With(screen == Orientation.Portrait
            ?
            [
                title.At(Align.Top, 0, 8),
                scrap.At(Align.TopLeft, Edge + 24, 196),
                RefreshBar().At(Align.TopRight, Edge, 176),
                cards.Sized(928, 1896).At(-232, -8),
                attributes.Sized(448, 880).At(480, 500),
                MonsterButton().At(480, -880),
                Shelf("Items", Grid("Content", 132, 132).Aligned(Align.TopLeft).Spaced(8).Padded(12))
                    .Sized(448, 824).At(480, -368),
                BagShelf("Guns").Sized(1016, 256).At(-188, -1116),
                go.Sized(368, 208).At(520, -1116),
            ]
            :
            [
                title.At(Align.Top, -200, 16),
                scrap.At(Align.TopLeft, Edge + 32, 36),
                RefreshBar().At(Align.TopRight, Edge, 16),
                cards.Sized(1920, 920).At(-288, 60),
                attributes.Sized(544, 920).At(968, 60),
                BagShelf("Guns").Sized(1016, 256).At(-732, -560),
                BagShelf("Items").Sized(872, 256).At(228, -560),
                MonsterButton().At(768, -560),
                go.Sized(392, 208).At(1048, -560),
            ]);
    }

    /// <summary>Cards lie on a darker ground than a popup does, so that the HUD does not show between them.</summary>
    static Node Table(params IEnumerable<Node> content) => Group("Table", Shade(alpha: 0.92f)).With(content);

    /// <summary>
    /// AlignLastRow is set on the layout component itself, since the Grid call takes just the cell
    /// size and the column count.
    /// </summary>
    static Node Cards(string name, float width, float height, int columns) =>
        Grid(name, width, height, columns).Aligned(Align.Center)
            .Set<FGridLayoutGroup>(grid => grid.AlignLastRow = true);

    static Node Attributes(Node list) => Shelf("Attrs", list.Padded(new Insets(12, 0, 12, 12)), "主要属性");

    static Node MonsterButton() => IconButton("BtnMonster", Tone.Quiet, "Icon/skull", 144);

    /// <summary>
    /// The parts take 200 + 232 + 352 = 784 of the 832, which leaves 48 for spacing. The padlock
    /// starts switched off and lies over the middle of the price, so switching it on covers the
    /// cost.
    /// </summary>
    static Node RefreshBar() =>
        Row("BgRefresh",
            Caption("TitleRefresh", "刷新").Aligned(Align.Right).Sized(200, 112),
            BareButton("BtnRefreshAd", Tone.Special,
                Icon("Icon", null, 80).At(Align.Left, 28, 8),
                Text("Text", 48).Inset(108, 8, 20, 24)).Sized(232, 136),
            BareButton("BtnRefresh", Tone.Neutral,
                Icon("Arrows", "Refresh", 72).At(Align.Left, 28, 8),
                Pill("Icon", Icon("Scrap", Scrap, 68).At(Align.Left, 4), Text("Num", 44).Inset(68, 0, 14, 0))
                    .Sized(216, 76).At(Align.Right, 24, 8),
                Icon("Disable", "Lock", 80).At(Align.Right, 88, 8).Off()).Sized(352, 136)
        ).Aligned(Align.Right).Sized(832, 144);
}
