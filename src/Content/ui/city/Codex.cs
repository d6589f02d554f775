/*
 * Builds the codex screen, with one page for monsters and one for battle items, and the cards,
 * rows and popups that go with it. Pages is the full screen: both pages fill the same area, and
 * the side tabs stand next to it. The other Asset methods are separate trees with their own prefab
 * paths, while Tabs and MainAction are parts that both pages use. The lists are built empty, and
 * only their layout is set here.
 */
using static Palisade.Content.CityParts;

namespace Palisade.Content;

/// <summary>The codices of monsters and of battle items, and their popups.</summary>
static class Codex
{
    /// <summary>
    /// In landscape the tips share the top strip with the tabs, so the monster grid starts at 132.
    /// In portrait they move below the tabs and end at 124 + 112 = 236, so it starts at 244. The
    /// 172 kept free at the foot holds the main button, 156 tall.
    /// </summary>
    [Asset("UI/Prefab/UICard")]
    static Node Pages(Orientation screen) =>
        HubScreen(screen,
            TabPage(screen, "PanelMonster",
                Tabs(screen, "BtnSmall", "BtnElite", "BtnBoss"),
                Note("Tips").Sized(screen.Pick(1000, 1376), 112).At(Align.TopRight, 0, screen.Pick(4, 124)),
                Grid("Content", screen.Pick(400, 424), screen.Pick(420, 344), columns: screen.Pick(5, 3))
                    .Aligned(Align.TopLeft).Padded(screen.Pick(new Insets(60, 24, 0, 0), new Insets(36, 16, 0, 0)))
                    .With(new FImage { Sprite = SpriteNamed("Well") }).Inset(0, screen.Pick(132, 244), 0, 172),
                Row("Page").Aligned(Align.Left).Sized(700, 152).At(Align.BottomLeft),
                MainAction()),
            TabPage(screen, "PanelItem",
                Tabs(screen, "BtnAll", "BtnUnlock", "BtnLock"),
                Tray("ScrollRect", Grid("Content", 196, 196).Padded(new Insets(8, 24, 8, 24))).Inset(0, 132, 0, 172),
                Group("Exp",
                    Text("Text").Aligned(Align.Left).Along(Align.Top, 72, 0, 8),
                    Bar("Bg", Palette.Green, Text("Text")).Along(Align.Bottom, 64, 12)
                ).Sized(780, 152).At(Align.BottomLeft),
                MainAction()),
            SideTabs(screen, SideTab("TabMonster", "Icon/module_123"), SideTab("TabItem", "Icon/module_122")));

    [Asset("UI/Prefab/Comps/BattleItemCardIcon")]
    static Node ItemCard() =>
        ItemFrame("Card", 196,
            Icon("IconItem", null, 148).At(0, 4),
            Veil("MaskLock", Icon("Padlock", "Lock", 64).At(Align.TopRight, 8, 8))).Tappable();

    [Asset("UI/Prefab/UIBattleItemCardRewards")]
    static Node Milestones() =>
        ClosablePopup("Text_Title", 1320, 1240, Tray("ScrollRect", Rows()).Inset(40, 116, 40, 56));

    /// <summary>
    /// The tick, the progress bar and the button share the row's right end, so they suit different
    /// states of one row. The name stops 344 short of that edge, clear of the bar's 32 + 288.
    /// </summary>
    [Asset("UI/Prefab/Comps/BattleItemCardRewardLine")]
    static Node Milestone() =>
        ListRow("Line",
            Row("RewardSlot").Sized(136).At(Align.Left, 28, 4),
            ItemFrame("Leader", 136, Icon("Icon", null, 116)).At(Align.Left, 28, 4).Tappable(),
            Text("Name").Aligned(Align.Left).Inset(192, 12, 344, 20),
            Progress().Sized(288, 56).At(Align.Right, 32, 4),
            ListEntries.Tick("Finish").At(Align.Right, 128, 4),
            Button("BtnGetReward", Tone.Main).Sized(288, 128).At(Align.Right, 32)).Sized(1190, 184);

    /// <summary>
    /// The model's slot is a sibling of the stage and not its child, so the stage's rounded
    /// clipping does not cut it. "kill" and "LockDesc" overlap near the foot and are alternatives.
    /// </summary>
    [Asset("UI/Prefab/UIMonsterInfo")]
    static Node Monster() =>
        Dismissable(Window("Popup", 1240, 1200,
            Well("Stage", Glow("Glow", Palette.Blue, 1000)).Along(Align.Top, 580, 116, 40).Clipped(24),
            MonsterSlot("modelSlot").Sized(720, 520).At(Align.Top, 0, 146),
            Icon("Lock", "Lock", 104).At(Align.TopLeft, 72, 144),
            Paper("Note").Along(Align.Top, 224, 716, 40),
            Paragraph("Desc").Inked().Along(Align.Top, 184, 728, 80),
            Text("kill", 52).Tint(Palette.Gold).Along(Align.Bottom, 120, 88, 48),
            Paragraph("LockDesc", size: 38).Along(Align.Bottom, 124, 124, 48),
            Progress().Sized(720, 56).At(Align.Bottom, 0, 56)).Headed(close: "Button_Close"));

    /// <summary>
    /// Left-aligned in landscape because the monster page's tips take the right end of the same
    /// strip.
    /// </summary>
    static Node Tabs(Orientation screen, params IEnumerable<string> names) =>
        Row("Tabs", names.Select(TopTab)).Aligned(screen.Pick(Align.Left, Align.Center)).Along(Align.Top, 120);

    static Node MainAction() => BadgedButton("BtnReward", Tone.Main).Sized(520, 156).At(Align.BottomRight);
}
