namespace Palisade.Content;

/// <summary>The popups that announce a gain, and the help page.</summary>
static class RewardPopups
{
    [Asset("UI/Prefab/UIRewardPanel")]
    static Node Rewards(Orientation screen) =>
        Group("Rewards",
            Shade("BtnBlack", alpha: 0.86f).Tappable(springy: false),
            Group("Bg",
                Rays("Rays", Palette.Amber.WithAlpha(0.5f), 1200).At(Align.Top, 0, -530),
                Well("Tray").Inset(0, 100, 0, 130),
                Group("BtnClose").Tappable(springy: false),
                // Two rows of icons with the names below them show whole, or three upright.
                Scroll("ScrollRect", IconGrid(minHeight: screen.Pick(632, 928)).Windowed()).Inset(16, 160, 16, 150),
                Ribbon("Title", 1000, text: "Text", sprite: "RibbonGold").At(Align.Top),
                Text("ClickClose", 48).Tint(Palette.Mist).Sized(1000, 96).At(Align.Bottom)
                    .With(new Pulse { Amount = 0.03f })
            ).Sized(screen.Pick(1800, 1320), screen.Pick(944, 1240)));

    /// <summary>Sparkles that twinkle round a reward popup's ribbon.</summary>
    [Asset(EPrefabPath.UIReward)]
    static Node Sparkles() =>
        Group("Sparkles", Enumerable.Range(0, 10).Select(n =>
            Icon($"Sparkle{n}", "Sparkle", 44 + n % 3 * 22).Tint(Palette.Gold)
                .At((n - 4.5f) * 140, (Setting.Vertical ? 650 : 500) + n * 7 % 4 * 36)
                .With(new Pulse { Amount = 0.6f, Seconds = 0.8f + n * 3 % 7 * 0.17f })));

    [Asset("UI/Prefab/UIRewardSelect")]
    static Node Choice() =>
        Popup(Window("Bg", 1320, 1040,
            Well("Tray").Inset(40, 112, 40, 232),
            Scroll("ScrollRect", IconGrid(minHeight: 680)).Inset(48, 120, 48, 240),
            WindowTitle("Title", "Text", width: 1000),
            Button("BtnReward", Tone.Main).At(Align.Bottom, 0, 56)));

    [Asset("UI/Prefab/UILevelUp")]
    static Node LevelUp() =>
        Popup(
            Group("Level_Up",
                Rays("Rays", Palette.Amber.WithAlpha(0.6f), 1200).At(0, 240),
                Icon("Level_Mark", "Star", 420, Text("Text_Level", 128).Sized(260, 180).At(0, -16)).At(0, 240),
                Text("Text_Rewards", TextSize.Button).Sized(800, 80).At(0, -40)),
            Ribbon("Title", 1000, text: "TextLvUp", sprite: "RibbonBlue").At(0, 540),
            Well("Rewards", Row("RewardItems").Spaced(28)).Sized(1360, ItemIcons.RewardSize + 48).At(0, -240),
            Button("BtnClose", Tone.Main).Sized(520, 160).At(0, -520));

    [Asset("UI/Prefab/UIHelp")]
    static Node Help() =>
        Group("Help",
            Shade("BtnBlack").Tappable(springy: false),
            // Many rules are a line or two, so the page shrinks to them; a long one stops at the most and scrolls.
            Window("Bg", 1320, HelpMost,
                Well("Page").Inset(40, 112, 40, 56),
                Scroll("Scroll View",
                    Column("Content", Paragraph("Desc", size: 42).Aligned(Align.TopLeft).FitHeight()).Stretching()
                        .Padded(32)
                ).Inset(48, HelpTextTop, 48, HelpTextBottom),
                Ribbon("TopBar", 880, sprite: "RibbonBlue").At(Align.Top, 0, -56),
                CloseButton()).FitsList("Scroll View/Viewport/Content", HelpTextTop + HelpTextBottom, HelpLeast, HelpMost));

    /// <summary>The help page's text starts below its ribbon and ends above the window's lip.</summary>
    const float HelpTextTop = 120, HelpTextBottom = 64, HelpLeast = 400, HelpMost = 880;

    /// <summary>
    /// The banner keeps to the screen's top corner, clear of the middle where every window's ribbon hangs, and
    /// covers only the counters of the top bar while it stays.
    /// </summary>
    [Asset("UI/Prefab/UIAchievementFinished")]
    static Node Achievement() =>
        Group("Achievement",
            Panel("Bg",
                Text("Name", 44).Tint(Palette.Gold).Aligned(Align.Left).Inset(160, 16, 24, 112),
                Text("Text", TextSize.Small).Aligned(Align.Left).Set<FText>(text => text.MinFontSize = TextSize.Least)
                    .Inset(160, 72, 24, 16),
                // The mark pops into its socket once the banner has landed.
                Disc("Socket", Palette.Well, 112).At(Align.Left, 24, 0),
                Disc("Finish", Palette.Amber, 112, Icon("Tick", "Check", 76)).At(Align.Left, 24, 0)
            ).Sized(AchievementWidth, 184).At(Align.TopRight, 16, 12));

    /// <summary>Narrow enough to end right of the widest ribbon of a centred window, 1,000 and its tails.</summary>
    const float AchievementWidth = 720;

    /// <summary>Few icons sit in the middle of their tray; many scroll.</summary>
    static Node IconGrid(float minHeight) =>
        Grid("Content", ItemIcons.RewardSize, ItemIcons.RewardSize).Aligned(Align.Center).Padded(new Insets(16, 24, 16, 72))
            .Set<FGridLayoutGroup>(grid => (grid.Spacing, grid.AlignLastRow) = (new Vector2(40, 64), true))
            .Set<SizeFitter>(fitter => fitter.MinSize = new Vector2(0, minHeight));
}
