/*
 * Builds the node trees for a screen of three challenge cards and for two popups, one with two
 * choices and one with a daily box's reward. The methods marked Asset are the roots, tied to
 * prefab paths, and the others make parts for them. Challenges gathers the cards from Endless,
 * KillMatch and Daily, which pass their own parts to Challenge for the shared frame. No state is
 * kept. The order of children matters, because later ones lie over earlier ones.
 */
namespace Palisade.Content;

/// <summary>The three challenges, each on a card of its own, and their popups.</summary>
static class ChallengeScreen
{
    [Asset("UI/Prefab/UIChallenge")]
    static Node Challenges(Orientation screen)
    {
        // The order here is the order on the screen. In landscape three cards of 816, two gaps of
        // 24 and padding of 32 at both ends come to 2560, so a fourth card or wider ones would
        // lengthen the row.
        Node[] cards = [Endless(), KillMatch(), Daily()];
        var list = screen == Orientation.Portrait ? Column("Content") : Row("Content");
        return HubScreen(screen,
            Scroll("ScrollRect",
                list.With(cards.Select(card => card.Sized(screen.Pick(816, 1280), 1180))).Spaced(24).Padded(32)
            ).Inset(0, TopBarHeight + 8, 0, screen.Pick(0, BackBarHeight)));
    }

    /// <summary>
    /// The two choices, each 588 wide, share the 1320 evenly: 48 + 588 + 48 + 588 + 48.
    /// </summary>
    [Asset("UI/Prefab/UIEndlessSaveInfo")]
    static Node SavedRun() =>
        Dismissable(Window("Popup", 1320, 980,
            Paragraph("Text", size: 44).Along(Align.Top, 176, 112, 56),
            Choice("Left", Icon("head", null, 240), Tone.Main).At(Align.BottomLeft, 48, 64),
            Choice("Right", Icon("Icon", "Icon/scrap", 220), Tone.Neutral).At(Align.BottomRight, 48, 64),
            WindowTitle(),
            CloseButton()));

    [Asset("UI/Prefab/UIDailyBoxReward")]
    static Node DailyBox() =>
        Dismissable(Window("Bg", 1320, 920,
            IconTray(184, 560).Along(Align.Top, 560, 120, 40),
            Button("BtnReward", Tone.Main).Sized(520, 144).At(Align.Bottom, 0, 56),
            WindowTitle("Title", "Text"),
            CloseButton()));

    /// <summary>
    /// The column of buttons is exactly as tall as its content, 116 + 4 + 136 = 256, so a change to
    /// a button's height must be carried over to it. This card gets no Gate.
    /// </summary>
    static Node Endless() =>
        Challenge("Endless", "stage_7",
            Prize("Icon/item_18"),
            Ranking(),
            Column("Btns",
                Button("BtnStartWave", Tone.Neutral).Sized(600, 116),
                Button("BtnStart", Tone.Main).Sized(600, 136)).Spaced(4).Aligned(Align.Bottom)
                    .Along(Align.Bottom, 256, 40));

    static Node KillMatch() =>
        Challenge("Killing", "stage_13",
            Prize("Icon/gold_3"),
            Ranking(),
            Note("Count").Along(Align.Bottom, 64, 192, 40),
            StartButton().Sized(600, 136).At(Align.Bottom, 0, 40)).With(Gate());

    /// <summary>
    /// The parts are measured from the card's top or its foot and nearly meet: the rewards end at
    /// 704 + 200 = 904, and the count starts at 1180 - 184 - 80 = 916. The three lines of words
    /// start at 12, 96 and 180.
    /// </summary>
    static Node Daily() =>
        Challenge("DailyMission", "stage_10",
            Group("up",
                Well("words", Enumerable.Range(1, 3).Select(line =>
                    Text($"txt_{line}", 36).Along(Align.Top, 84, 84 * line - 72, 24))
                ).Along(Align.Top, 292, 0, 24),
                Scroll("MonsterScroll", Row("Content").Padded(8)).Along(Align.Top, 200, 296, 28)
            ).Along(Align.Top, 500, 148),
            Note("Time").Along(Align.Top, 56, 644, 32),
            Well("rewards", Enumerable.Range(1, 3).Select(box =>
                Group($"Box{box}",
                    Icon("Icon", $"Icon/chest_{box}", 112).At(Align.Top),
                    Text("Text", TextSize.Least).Along(Align.Bottom, 84, -6),
                    Badge("red").At(Align.TopRight, 36, 0)).Sized(236, 184).Tappable())
            ).AsRow().Spaced(4).Along(Align.Top, 200, 704, 32),
            Note("Count").With(IconButton("BtnPlus", Tone.Confirm, "Plus", 88).At(Align.Right, -104))
                .Sized(560, 80).At(Align.Bottom, -48, 184),
            Button("BtnRefresh", Tone.Neutral).Sized(280, 136).At(Align.Bottom, -236, 40),
            StartButton().Sized(456, 136).At(Align.Bottom, 148, 40)).With(Gate());

    /// <summary>
    /// The parts are added after the scene, title and help button, so they may overlap the scene,
    /// which ends 434 below the top.
    /// </summary>
    static Node Challenge(string name, string scene, params IEnumerable<Node> parts) =>
        Panel(name,
                Group("Scene", Picture("View", "IconStage/" + scene).Sized(1240, 868).At(0, 10))
                    .Along(Align.Top, 410, 24, 24).Clipped(cornerRadius: 24),
                Title("Title").Along(Align.Top, 104, 36, 136),
                HelpButton("BtnHelp").At(Align.TopRight, 28, 28))
            .With(parts);

    static Node StartButton() => Button("BtnStart", Tone.Main).With(Badge());

    static Node Prize(string icon) =>
        Well("Mid",
            Group("TextGlow", Text("Title").Tint(Palette.Gold).Aligned(Align.Left)).Inset(200, 20, 24, 104),
            Group("RewardIcon",
                Icon("Icon", icon, 144).At(Align.Left, 28),
                Text("Name", 44).Aligned(Align.Left).Inset(200, 76, 24, 16))).Along(Align.Top, 184, 448, 32);

    static Node Ranking() =>
        Well("RankInfo",
            Line("rank", "Icon/Icon_Ranking").At(Align.TopLeft, 24, 24),
            Line("score", "Icon/trophy").At(Align.BottomLeft, 24, 24),
            Button("BtnRank", Tone.Quiet).Sized(232, 144).At(Align.Right, 16)).Along(Align.Top, 216, 648, 32);

    /// <summary>
    /// The text's name is derived, so "rank" gives "rankTxt". It is a child of the icon and starts
    /// 12 past the icon's right edge.
    /// </summary>
    static Node Line(string name, string icon) =>
        Icon(name, icon, 76, Text(name + "Txt", 36).Aligned(Align.Left).Sized(384, 88).At(Align.Left, 88));

    /// <summary>
    /// The top inset of 140 is where the card's title ends (36 + 104), which leaves the title and
    /// help button uncovered. The callers add the veils last, so that they lie over the card's
    /// other parts.
    /// </summary>
    static IEnumerable<Node> Gate() =>
    [
        Veil("NetWork", Paragraph("Txt", size: 48).Inset(56)).Inset(8, 140, 8, 8).Blocking(),
        Veil("MaskLock",
            Icon("Padlock", "Lock", 176).At(0, 120),
            Pill("Strip").Along(Align.Center, 176, -100, 32),
            Paragraph("Txt", size: 44).Along(Align.Center, 160, -100, 72)).Inset(8, 140, 8, 8).Blocking(),
    ];

    static Node Choice(string name, Node picture, Tone tone) =>
        Well(name,
            Disc("bg", Palette.Panel, 320, picture).At(Align.Top, 0, 48),
            Button("btn", tone).Sized(500, 144).At(Align.Bottom, 0, 40)).Sized(588, 600);
}
