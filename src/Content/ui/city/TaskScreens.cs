/*
 * Builds the screen of achievements and daily tasks, the newcomer's task popup and the sign-in
 * calendar, along with the assets for their rows and days. Rows makes the empty grids that hold
 * tasks, and TaskRow draws a task for either kind of list, differing only in its mark. A row or a
 * day keeps its button, progress and finished mark in overlapping places, so whatever fills it has
 * to choose which to show. Orientation changes sizes and where the tabs stand, not the names of
 * the nodes.
 */
namespace Palisade.Content;

/// <summary>Achievements, daily tasks, the newcomer's tasks and the sign-in calendar.</summary>
static class TaskScreens
{
    /// <summary>
    /// Both the grid cells and the task row use this, and the row's text inset is derived from it:
    /// RowHeight - 104 ends the text 104 from the top.
    /// </summary>
    const float RowHeight = 264;

    [Asset("UI/Prefab/UITask")]
    static Node Tasks(Orientation screen)
    {
        Node[] tabs = [Tab("Achievement", "Icon/trophy"), Tab("Daily", "Clock")];
        // Leaves room for the tabs: 360 at the left in landscape, or 24 + 240 = 264 at the top in
        // portrait.
        var list = screen.Pick(new Insets(360, 16, 32, 16), new Insets(32, 264, 32, 16));
        // Both scrolls fill the same area over one tray, so only one should be visible at a time.
        // The daily one has 72 of headroom because its time strip lies over the top of the list.
        return HubScreen(screen,
            Group("Panel",
                screen == Orientation.Portrait
                    ? Row("Tabs", tabs).Along(Align.Top, 240, 24)
                    : Column("Tabs", tabs).Aligned(Align.Top).Padded(32).Along(Align.Left, 360),
                Well("Tray").FillParent(list),
                Scroll("ScrollRect", Rows(screen.Pick(1040, 1320), 0)).FillParent(list),
                Scroll("ScrollRectDaily", Rows(screen.Pick(1040, 1320), 72))
                    .With(Pill("Strip").Along(Align.Top, 72, 8, 8), Note("Time").Along(Align.Top, 72, 8, 32))
                    .FillParent(list)
            ).Inset(0, TopBarHeight + Gap, 0, screen.Pick(Gap, BackBarHeight + Gap)));
    }

    /// <summary>
    /// GetFinal is centred on the button's place: 104 + 64 and 28 + 140 both give 168 from the
    /// right. The portrait bar ends at 88 + 600 = 688, short of the reward icon, which starts at
    /// 1260 - 528 = 732.
    /// </summary>
    [Asset("UI/Prefab/UIGuideTask")]
    static Node Guide(Orientation screen) =>
        ClosablePopup("Text_Title", screen.Pick(2240, 1340), screen.Pick(1240, 2100),
            Note("Time").Along(Align.Top, 64, 96, 48),
            Card("Exp", Palette.Purple.Darker(0.25f),
                Text("Text", 44).Aligned(Align.Left).Inset(40, 16, 560, 128),
                Bar("Bg", Palette.Amber, Text("Text", TextSize.Small), Icon("Icon", null, 104).At(Align.Left, -48))
                    .Sized(screen.Pick(1440, 600), 60).At(Align.BottomLeft, 88, 48),
                Row("RewardIcon").Sized(200).At(Align.Right, 328, 4),
                Button("BtnGetReward", Tone.Main, "领取").Sized(280, 128).At(Align.Right, 28),
                Icon("GetFinal", "Check", 128).At(Align.Right, 104)
            ).Along(Align.Top, 240, 168, 40),
            Well("Tray").Inset(40, 424, 40, 48),
            Scroll("ScrollRect", Rows(screen.Pick(1040, 1200), 0)).Inset(48, 432, 48, 56));

    [Asset("UI/Prefab/UITaskItem")]
    static Node Task() => TaskRow("Icon/trophy");

    [Asset("UI/Prefab/UITaskItemGuide")]
    static Node GuideTask() => TaskRow("Icon/gift");

    /// <summary>
    /// IconTray gets a cell size of 0 because the edit replaces it with cells that are not square.
    /// In landscape four days take 4 * 512 + 3 * 24 = 2120 of the 2200 available; in portrait two
    /// take 1048 of 1160.
    /// </summary>
    [Asset("UI/Prefab/UISign")]
    static Node Sign(Orientation screen) =>
        ClosablePopup("Text_Title", screen.Pick(2280, 1240), screen.Pick(1200, 2080),
            IconTray(0, screen.Pick(1020, 1900))
                .Edit("Viewport/Content", days => days.Set<FGridLayoutGroup>(grid =>
                    (grid.CellSize, grid.Spacing) = (new Vector2(512, screen.Pick(456, 432)), new Vector2(24))))
                .Inset(40, 112, 40, 56));

    /// <summary>
    /// The button, lock and tick all sit at the bottom centre, so they overlap unless the day's
    /// state hides the others.
    /// </summary>
    [Asset("UI/Prefab/Comps/SignItem")]
    static Node Day() =>
        ListRow("Day",
            Tag("Head", Palette.Blue).Along(Align.Top, 84, 20, 24),
            Text("txtDay", 48).Along(Align.Top, 76, 20, 40),
            Row("list").Spaced(8).Along(Align.Top, 160, 116, 16).Scaled(0.84f),
            Button("BtnGetReward", Tone.Main).Sized(360, 124).At(Align.Bottom, 0, 28)
                .With(new Pulse { Amount = 0.03f }),
            Icon("lock", "Lock", 80).At(Align.Bottom, 0, 52),
            Veil("Finish", Icon("Tick", "Check", 120).At(Align.Bottom, 0, 28))).Sized(512, 456);

    /// <summary>
    /// Focus covers the plain tab but comes before the icon and text, so these stay visible on a
    /// selected tab. The lock lies over the icon.
    /// </summary>
    static Node Tab(string name, string icon) =>
        Picture(name, "Icon/TabOff",
            Picture("Focus", "Icon/TabOn"),
            Icon("Icon", icon, 112).At(0, 40),
            Icon("Lock", "Lock", 88).At(0, 40),
            Text("Text").Inked().Along(Align.Bottom, 76, 22, 14),
            Badge()).Sized(288, 224).Tappable();

    /// <summary>
    /// With a headroom of 72 the first row starts at 96, clear of the daily strip, which ends at
    /// 80.
    /// </summary>
    static Node Rows(float width, float headroom) =>
        Grid("Content", width, RowHeight).Aligned(Align.Top).Padded(new Insets(Gap, 24 + headroom, Gap, 24));

    /// <summary>
    /// The bar and button share the right 344 of the lower band, and the tick is centred there, 120
    /// + 52 = 172 from the edge. Rewards stop at 380, so they never run under them.
    /// </summary>
    static Node TaskRow(string icon) =>
        Paper("Task",
            Picture("BgFocus", "Select").Inset(-6),
            Icon("Mark", icon, 72).At(Align.TopLeft, 24, 16),
            Text("Text", 42).Inked().Aligned(Align.Left).Inset(112, 8, 28, RowHeight - 104),
            Group("Horiz",
                Row("RewardSlot").Aligned(Align.Left).Inset(0, 0, 380, 0),
                Bar("Slider", Palette.Green, Text("Txt", TextSize.Small)).Sized(344, 60).At(Align.Right),
                Icon("Finish", "Check", 104).At(Align.Right, 120),
                Button("BtnGetReward", Tone.Main).Sized(344, 124).At(Align.Right)
            ).Along(Align.Bottom, 136, 26, 32)).Sized(1040, RowHeight);
}
