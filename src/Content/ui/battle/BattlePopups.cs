/*
 * Lays out a battle's popups: the result, the revival offer, the pause screen, the monsters of a
 * wave, the modifiers and the extra scrap. Each method with an asset path returns a fresh tree of
 * named nodes, and those that take an Orientation pick landscape sizes first, portrait second.
 * Popup wraps some of them, while Notice gives the wave and modifier windows a common frame.
 * Several nodes share a place or start switched off, so what is visible depends on the code that
 * fills the tree.
 */
using static Palisade.Content.BattleParts;

namespace Palisade.Content;

/// <summary>The result, the fallen wall, the pause and the battle's small popups.</summary>
static class BattlePopups
{
    [Asset("UI/Battle/UIMissionEnd")]
    static Node Result(Orientation screen)
    {
        // Width, height and centre of the reward tray, which the achievement list takes over
        // exactly, so that one can replace the other.
        var (width, height, y) = screen.Pick((1840, 480, -30), (1340, 860, -40));
        // Offsets count from the screen's centre with up as positive, so this is 120 below the
        // tray's lower edge: -30 - 240 - 120 = -390 in landscape and -590 in portrait. Keep the
        // heights even, since the halving is done in whole numbers.
        var buttonsY = y - height / 2 - 120;
        // Under the rewards, two lines that say what the battle gave and the player could not hold; the rewards then
        // keep to the tray's top.
        const float UnheldHeight = 76, UnheldGap = 36;
        // Won and Lost lie in the same spot behind the shared text, and BtnGoldExtra and
        // EndlessMidSave share the row at buttonsY. The reward grid's least height is the tray's
        // less 144, the sum of the scroll's insets 102 and 42; it thus fills the view even with
        // few rewards, and they stand centred in it.
        return Group("Result",
            Shade(alpha: 0.9f),
            Group("Top",
                Group("Won",
                    Rays("Rays", Palette.Amber.WithAlpha(0.55f), 1100).At(0, 60),
                    Icon("Trophy", "Icon/trophy", 220).At(0, 128),
                    Picture("Ribbon", "RibbonGold").Sized(1100, 176).At(0, -24)),
                Group("Lost",
                    Icon("Skull", "Icon/skull", 200).At(0, 128),
                    Picture("Ribbon", "RibbonBlue").Sized(1100, 176).At(0, -24)),
                Text("Txt", 96).Sized(900, 128).At(0, -10),
                Text("Wave", 56).Sized(900, 80).At(0, -152)).Sized(1200, 480).At(0, screen.Pick(460, 720)),
            Panel("Reward",
                Well("Tray").Inset(24, 96, 24, 36),
                Scroll("ScrollRect",
                    Grid("Content", 216, 216).Aligned(Align.Center).Spaced(28)
                        .Set<FGridLayoutGroup>(grid => grid.AlignLastRow = true)
                        .Set<SizeFitter>(fitter => fitter.MinSize = new Vector2(0, height - 144))
                ).Inset(32, 102, 32, 42),
                Group("SubTitle", Text("Text", 48).Tint(Palette.Gold)).Along(Align.Top, 72, 18),
                Text("Unheld", TextSize.Small).Tint(Palette.Gold).Along(Align.Bottom, UnheldHeight, UnheldGap, 56).Off()
            ).Sized(width, height).At(0, y),
            Shelf("AchievementList", Lines("Content", 12), "成就").Sized(width, height).At(0, y),
            BareButton("BtnGoldExtra", Tone.Special,
                Icon("Icon", null, 96).At(Align.Left, 32, 8),
                Text("Text", 48).Inset(136, 8, 256, 24),
                Pill("Extra", Icon("ExtraIcon", "Icon/item_2", 76).At(Align.Left, -4), Text("TxtExtra")
                    .Inset(68, 0, 12, 0))
                    .Sized(216, 72).At(Align.Right, 32, 8)).Sized(760, 152).At(0, buttonsY),
            Row("EndlessMidSave",
                Button("BtnSave", Tone.Neutral).Sized(560, 144)
                    .With(Text("Tips", TextSize.Least).Tint(Palette.Mist).Along(Align.Bottom, 44, -40, -24)),
                Button("BtnGo", Tone.Confirm).Sized(560, 144)).Spaced(48).Sized(1300, 152).At(0, buttonsY + 16),
            Group("Btns",
                Button("BtnExit", Tone.Main, "确定").Sized(560, 168),
                IconButton("BtnCup", Tone.Neutral, "Icon/trophy", 152).With(Badge("red")).At(-400, 0),
                IconButton("BtnProps", Tone.Neutral, "Info", 152).At(400, 0).Off()
            ).Sized(1200, 168).At(0, buttonsY - 196));
    }

    /// <summary>
    /// The two offers, 620 wide and 48 apart, take 1288 of the row's 1360.
    /// </summary>
    [Asset("UI/Battle/UIDead")]
    static Node Fallen() =>
        Popup(
            Glow("Glow", Palette.Red.WithAlpha(0.7f), 900).At(0, 440),
            Icon("Heart", "Battle/BrokenHeart", 320).At(0, 480).With(new Pulse()),
            Text("Text_Rewards", TextSize.Banner).Sized(1200, 144).At(0, 250),
            Row("Btns",
                Revive("BtnAd", Tone.Special, "Icon/Item_Icon_Video"),
                Revive("BtnVip", Tone.Main, "Icon/vip_3")).Spaced(48).Sized(1360, 560).At(0, -140),
            Button("BtnExit", Tone.Quiet, "放弃").At(0, -550));

    [Asset("UI/Battle/UIPause")]
    static Node Pause(Orientation screen)
    {
        // Both attribute lists are made in either orientation, so that code can look up "AttrsSub"
        // even in portrait, where it stays off.
        var main = Shelf("Attrs", Lines("Content", 6));
        var secondary = Shelf("AttrsSub", Lines("Content", 6));
        var (guns, items, monsters) = (BagShelf("Guns"), BagShelf("Items"), BagShelf("Monsters"));
        var tall = screen == Orientation.Portrait;
        // In portrait the list ends 1090 above the window's foot, 18 over the topmost shelf. In
        // landscape the lists span 40 to 640 and 656 to 1296, and the shelves begin at 2400 - 40 -
        // 1048 = 1312.
        Node[] lists = tall ? [main.Inset(40, 104, 40, 1090), secondary.Off()] :
        [
            main.Sized(600, 944).At(Align.TopLeft, 40, 104),
            secondary.Sized(640, 944).At(Align.TopLeft, 656, 104),
        ];
        // Row 0 is the lowest, so the array runs from bottom to top and the guns end up highest.
        // The last landscape shelf reaches 224 + 640 + 304 = 1168, which is 104 below the top of
        // the 1272-high window and level with the lists; a change of step or height breaks that
        // line.
        var shelves = new[] { monsters, items, guns }.Select((shelf, row) =>
            shelf.Sized(screen.Pick(1048, 1280), screen.Pick(304, 272))
                .At(Align.BottomRight, 40, 224 + row * screen.Pick(320, 288)));
        return Popup(Window("Bg", screen.Pick(2400, 1360), screen.Pick(1272, 2240), lists).With(shelves).With(
            WindowTitle(source: "暂停"),
            Button("BtnExit", Tone.Danger, "退出").Sized(340, 144).At(Align.BottomLeft, 40, 48),
            Button("BtnOK", Tone.Main).Sized(520, 160).At(Align.Bottom, 0, 44),
            IconButton("BtnSetting", Tone.Neutral, "Gear", 138).At(Align.BottomRight, 40, 48)).At(0, -24));
    }

    /// <summary>Its icons come small, so the whole tray is magnified.</summary>
    [Asset("UI/Battle/UIWaveMonsters")]
    static Node WaveMonsters() =>
        Notice(520, "Button_Close",
            Scroll("PropView", Row("Content").Spaced(8).Set<SizeFitter>(fitter => fitter.MinSize = new Vector2(680, 0)))
                .Sized(680, 180).At(0, -28).Scaled(1.8f),
            Picture("Ribbon", "Ribbon").Sized(1040, 144).At(Align.Top, 0, -56),
            Title("Title").Sized(880, 100).At(Align.Top, 0, -48));

    /// <summary>
    /// The scroll keeps 8 units inside the tray that Notice draws. "Word" is a child of the window,
    /// not of the list, and starts switched off.
    /// </summary>
    [Asset("UI/Battle/UIMissionWord")]
    static Node Modifiers() =>
        Notice(800, "BtnClose",
            Scroll("Desc", Lines("words", 24).Padded(32)).Inset(48, 120, 48, 64),
            Paragraph("Word", size: 46).Sized(1100, 64).FitHeight().Off(),
            WindowTitle(source: "关卡效果"));

    /// <summary>
    /// The amount is a child of the icon and hangs 80 below its lower edge, so the two move
    /// together.
    /// </summary>
    [Asset("UI/Battle/UIExtraMaterial")]
    static Node ExtraScrap() =>
        Popup(Window("Bg", 1100, 860,
            Rays("Rays", Palette.Amber.WithAlpha(0.5f), 600).At(0, 10),
            Icon("Icon", Scrap, 280, Text("txt", 84).Sized(400, 112).At(Align.Bottom, 0, -80)).At(0, 40),
            Text("title", TextSize.Button).Along(Align.Top, 144, 48, 96),
            Text("time", 44).Tint(Palette.Gold).Along(Align.Bottom, 80, 64, 48),
            CloseButton()));

    /// <summary>
    /// The close button's name is a parameter because the two callers use different ones, and it is
    /// added last so that it lies over the content. The tray is 1240 wide inside; the wave's scroll
    /// of 680, magnified 1.8 times, takes 1224 of that, so a larger scale would overrun it.
    /// </summary>
    static Node Notice(float height, string closeButton, params IEnumerable<Node> content) =>
        Group("Notice",
            Shade("BtnBlack").Tappable(springy: false),
            Window("Bg", 1320, height, Well("Tray").Inset(40, 112, 40, 56)).With(content)
                .With(CloseButton(closeButton)));

    /// <summary>
    /// The whole panel takes the tap; "Face" is just a picture of a button. Its picture name is put
    /// together from the tone, for example "ButtonSpecial", so a tone used here needs a picture of
    /// that name.
    /// </summary>
    static Node Revive(string name, Tone tone, string emblem) =>
        Panel(name,
            Icon("Emblem", emblem, 168).At(Align.Top, 0, -24),
            Well("Well").Inset(32, 152, 32, 200),
            Paragraph("Desc", size: 38).Inset(48, 156, 48, 204),
            Picture("Face", "Button" + tone).Along(Align.Bottom, 144, 40, 64),
            Text("Text", TextSize.Button).Along(Align.Bottom, 112, 64, 88)).Sized(620, 560).Tappable();
}
