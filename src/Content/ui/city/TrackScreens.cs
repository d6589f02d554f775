/*
 * Builds two reward-track screens and the level entries that go with them, for landscape or
 * portrait. Pass and Fund hand Track an emblem and a middle head, then add their own parts;
 * PassLevel and FundLevel go through Level to Reward. Screen and entry are separate templates that
 * line up only because both measure from LevelBand and Lane: a band for the level's number, then
 * three lanes. A change to either side's sums must be made in the other.
 */
namespace Palisade.Content;

/// <summary>The pass and the fund. Their levels run to the right in landscape, and downwards in portrait.</summary>
static class TrackScreens
{
    const float Cell = 200, LevelStep = 248, LevelBand = 152;

    /// <summary>
    /// The length also sets how many rewards a level holds, but the 3 in both sums of the width and
    /// the list of heads are written out, so a fourth colour needs those changed too.
    /// </summary>
    static readonly Color[] Columns = [Palette.Blue, Palette.Purple, Palette.Amber];

    [Asset("UI/Prefab/UIPassport")]
    static Node Pass(Orientation screen) =>
        Track(screen, "Icon/vip_2", PriceButton("Mid", Tone.Special, "Icon/item_3")).With(
            Pill("Time", Icon("Icon", "Clock", 72).At(Align.Left, 12), Text("txt").Inset(88, 0, 24, 0))
                .Sized(440, 80).At(Align.TopRight, 40, screen.Pick(216, 500)),
            Button("BtnPermission", Tone.Neutral).Sized(440, 124)
                .At(screen.Pick(Align.TopRight, Align.TopLeft), 40, screen.Pick(312, 480)),
            ClaimButton("BtnReset", screen));

    /// <summary>
    /// The path relies on the names that Track gives its list and heads. In landscape the note is
    /// centred in the level band: 28 + 96 + 28 = 152.
    /// </summary>
    [Asset("UI/Prefab/UIFund")]
    static Node Fund(Orientation screen) =>
        Track(screen, "Icon/diamond_5", Button("Mid", Tone.Special, "激活"))
            .Edit("Mid/Left", heads => heads.With(Note("Lv").Sized(screen.Pick(360, 144), 96)
                .At(screen.Pick(Align.Top, Align.Left), 0, screen.Pick(28, 0))));

    [Asset("UI/Prefab/Comps/PassportItem")]
    static Node PassLevel(Orientation screen) => Level(screen, null);

    [Asset("UI/Prefab/Comps/FundItem")]
    static Node FundLevel(Orientation screen) => Level(screen, "Icon/item_3");

    /// <summary>How far across the list a column takes.</summary>
    static float Lane(Orientation screen) => screen.Pick(264, 408);

    static Node Track(Orientation screen, string emblem, Node middle)
    {
        var upright = screen == Orientation.Portrait;
        var across = LevelBand + 3 * Lane(screen);
        // Each lane is 8 short of its pitch, which leaves a gap: in landscape they start at 152,
        // 416 and 680, each 256 thick.
        var lanes = Columns.Select((color, column) => Patch($"Lane{column}", color.WithAlpha(0.25f))
            .Along(upright ? Align.Left : Align.Top, Lane(screen) - 8, LevelBand + column * Lane(screen), 8));
        var heads = Group("Left",
            Head(Tag("Free", Palette.Blue, Text("Text", TextSize.Button).Inset(12)), 0),
            Head(middle, 1),
            Head(Button("MidPurchased", Tone.Quiet), 1),
            Head(Button("High", Tone.Main, "激活"), 2),
            Head(Button("HighPurchased", Tone.Quiet), 2));
        // With no spacing, and no padding across the track, an entry's offsets match the lanes
        // behind it and its bar meets the next level.
        var levels = (upright ? Column("Content") : Row("Content")).Spaced(0).Aligned(Align.TopLeft)
            .Padded(upright ? new Insets(0, Gap, 0, Gap) : new Insets(Gap, 0, Gap, 0));
        var list = Well("Mid", lanes).With(
            upright ? heads.Along(Align.Top, 192) : heads.Along(Align.Left, 400),
            Scroll("ScrollRect", levels).Inset(upright ? 0 : 400, upright ? 192 : 0, upright ? 0 : 8, upright ? 8 : 0));
        return HubScreen(screen,
            Icon("Emblem", emblem, 220).At(Align.TopLeft, 48, 212),
            Paragraph("Desc").Aligned(Align.Left).Sized(screen.Pick(1240, 1100), 240).At(Align.TopLeft, 300, 204),
            upright ? list.Inset(28, 624, 28, BackBarHeight + 24) : list.Along(Align.Bottom, across + 8, 28, 32)
        ).With(ClaimButton("BtnReward", screen).With(Badge()));

        Node Head(Node head, int column)
        {
            // Adding 20 or 56 centres a head in its lane: (400 - 360) / 2 upright, (256 - 144) / 2
            // in landscape.
            var offset = LevelBand + column * Lane(screen);
            return upright
                ? head.Sized(360, 144).At(Align.Left, offset + 20)
                : head.Sized(344, 144).At(Align.Top, 0, offset + 56);
        }
    }

    /// <summary>
    /// BtnReward and the pass's BtnReset share this place. In landscape, 512 clears BtnPermission,
    /// which ends 480 from the right.
    /// </summary>
    static Node ClaimButton(string name, Orientation screen) =>
        Button(name, Tone.Confirm).Sized(460, 144)
            .At(screen.Pick(Align.TopRight, Align.BottomRight), screen.Pick(512, 40), screen.Pick(292, 28));

    static Node Level(Orientation screen, string? icon)
    {
        var upright = screen == Orientation.Portrait;
        var across = LevelBand + 3 * Lane(screen);
        var start = upright ? Align.Left : Align.Top;
        var way = Bar("Slider", Palette.Amber).Sized(LevelStep - 96, 36);
        // The bar is centred half a step on, over the border with the next level; at 152 long it
        // reaches 8 under the disc at either end.
        return Group("Level",
            upright ? way.At(Align.Left, 0, -LevelStep / 2).Turned(-90) : way.At(Align.Top, LevelStep / 2, 58),
            Disc("Level", Palette.Panel, 112, Text("txt", 48).Inset(12)).At(start, upright ? 20 : 0, upright ? 0 : 20),
            Group("Cols", Enumerable.Range(0, Columns.Length).Select(column =>
            {
                // Centres the cell in its lane: in landscape, column 1 gives 152 + 264 + (264 - 8
                // - 200) / 2 = 444.
                var offset = LevelBand + column * Lane(screen) + (Lane(screen) - 8 - Cell) / 2;
                return Reward($"Col{column + 1}", icon).At(start, upright ? offset : 0, upright ? 0 : offset);
            }))
        ).Sized(upright ? across : LevelStep, upright ? LevelStep : across);
    }

    static Node Reward(string name, string? icon) =>
        ItemFrame(name, Cell,
            Icon("Icon", icon, 140).At(0, 8),
            Text("count").Aligned(Align.Right).Along(Align.Bottom, 56, 12, 16),
            Icon("lock", "Lock", 64).At(Align.TopLeft, -12, -12),
            Veil("get", Icon("Tick", "Check", 88).At(0, 36), Text("txt", TextSize.Least)
                .Along(Align.Center, 48, -30, 8)),
            Badge("red")).Tappable();
}
