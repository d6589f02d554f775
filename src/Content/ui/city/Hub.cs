/*
 * Builds the main camp screen and the mask that closes off its sides. City lays down the camp
 * pictures, then the hero carousel, the user's plate and the currency bar, then one set of module
 * buttons for the orientation, and last the two hero panels. The module buttons come from Emblem,
 * MainButtons, Challenge and Fight, and all end in AsModule, which finds their children by name
 * and hands them to a UIMaincityBtn. Heights around the hero are derived from one value, feet, so
 * the hero and its buttons move together with the camp.
 */
using static Palisade.Content.CityParts;

namespace Palisade.Content;

/// <summary>The camp between battles, with the hero in its middle and the module buttons round it.</summary>
static class Hub
{
    /// <summary>
    /// The carousel's entry size, which matches the figure in HeroPieces. In the view of 960 a
    /// centred hero has 160 free on both sides, and with the spacing of 280 the next one starts 120
    /// outside the view.
    /// </summary>
    const float HeroWidth = 640, HeroHeight = 800;

    /// <summary>The camp's picture and the two that carry it on to the west and to the east.</summary>
    const int CampWidths = 3;

    /// <summary>How far down the camp's picture the hero's feet go.</summary>
    const float FeetShare = 0.64f;

    /// <summary>
    /// The side pictures come before the middle one, and the camp before everything else, so that
    /// buttons and panels lie on top.
    /// </summary>
    [Asset("UI/Prefab/UIMainCity")]
    static Node City(Orientation screen)
    {
        // The camp's side length and how far its middle is raised above the screen's middle;
        // landscape comes first.
        var (camp, rise) = screen.Pick((2560f, 60f), (3000f, 220f));
        // Turns the share measured from the picture's top into a height from the screen's middle,
        // where up is positive. Landscape gives 60 - 0.14 * 2560 = -298.4 and portrait 220 - 0.14
        // * 3000 = -200.
        var feet = rise - (FeetShare - 0.5f) * camp;
        // The carousel is placed by its middle, so half the hero's height is added to feet; the 32
        // taken off lets the figure's lower edge hang a little below that line.
        return Group("Hub",
                Picture("CampWest", "IconStage/camp_west").Sized(camp).At(-camp, rise),
                Picture("CampEast", "IconStage/camp_east").Sized(camp).At(camp, rise),
                Picture("Camp", "IconStage/camp").Sized(camp).At(0, rise),
                Carousel("HeroScroll", new(960, HeroHeight), new(HeroWidth, HeroHeight), spacing: 280)
                    .At(0, feet + HeroHeight / 2 - 32),
                HeroButtons(screen, feet),
                UserInfo(),
                CurrencyBar().Sized(640, TapSize).At(Align.TopRight, 168, 32),
                IconButton("BtnSetting", Tone.Quiet, "Gear", 120).At(Align.TopRight, 24, 28))
            .With(screen == Orientation.Portrait ? PortraitButtons() : LandscapeButtons())
            .With(Group("LeaderPanel",
                HeroSkills().Sized(screen.Pick(580, 680), 480).At(screen.Pick(-750, -352), screen.Pick(40, -470)),
                HeroActions().Sized(screen.Pick(580, 680), 480).At(screen.Pick(750, 352), screen.Pick(40, -470))));
    }

    /// <summary>
    /// The camp runs on past the sides of the reference screen, so a wide window sees more camp; only a window wider
    /// than all of it is closed off at the sides.
    /// </summary>
    [Asset("UI/Prefab/UIMainCityMask")]
    static Node Mask() =>
        Group("Mask",
            Group("BgHoriz", Bars(new Vector2(CampWidths * 1280, 0))),
            Group("BgHeight", Bars(new Vector2(0, 720))),
            Group("Vert", Bars(new Vector2(720, 0)).Concat(Bars(new Vector2(0, 1280)))));

    /// <summary>Two bars that begin at a distance either side of the screen's middle.</summary>
    static IEnumerable<Node> Bars(Vector2 edge)
    {
        // The length of a bar's side, which also decides how far out the screen stays covered.
        const float Side = 4000;
        // Moves out from the edge by half a bar, so the bar's inner side lies on the edge: (3840,
        // 0) gives a centre at 5840 and a bar from 3840 to 7840. The edge must lie on one axis and
        // must not be zero, since a zero vector has no direction to normalize.
        var centre = edge + Vector2.Normalize(edge) * Side / 2;
        return new[] { centre, -centre }.Select(at => Picture("Bar", "Backdrop").Sized(Side).At(at.X, at.Y));
    }

    /// <summary>
    /// The head card is added last because it covers the left end of the plate: the card reaches
    /// 168, and the plate starts at 96.
    /// </summary>
    static Node UserInfo() =>
        Group("UserInfo",
            Pill("Plate").Sized(500, 136).At(Align.TopLeft, 96, 16),
            Text("TxtName", 42).Aligned(Align.Left).Sized(380, 60).At(Align.TopLeft, 192, 24),
            Bar("LvSlider", Palette.Blue).Sized(368, 40).At(Align.TopLeft, 188, 90),
            // As long as the names of the features that the next level opens, in any language.
            Pill("SysOpen", Text("txt", TextSize.Least).Tint(Palette.Gold).FitWidth(max: 1040).Sized(0, 56))
                .AsRow().Padded(new Insets(20, 0, 20, 0)).Sized(0, 56).FitWidth().At(Align.TopLeft, 0, 192),
            Card("HeadBg", Palette.Blue,
                Group("Character_Mask", Icon("ChrIcon", null, 0).Inset()).Inset(10, 8, 10, 20).Clipped(20),
                Icon("Vip", "Icon/vip_1", 76).At(Align.TopLeft, -18, -18),
                Tag("Level", Palette.Amber, Text("lvTxt", 36).Inset(0, 0, 0, 6))
                    .Sized(88, 60).At(Align.BottomRight, -12, -4)).Sized(168, 176).At(Align.TopLeft).Tappable()
        ).Sized(680, 256).At(Align.TopLeft, 24, 20);

    /// <summary>
    /// The columns just hold their emblems, each 196 tall: five take 980 of 1000 and four take 784
    /// of 800. The challenge button's 656 is the fight button's 32 + 600 plus a gap of 24, and the
    /// reward note stands above the fight button.
    /// </summary>
    static IEnumerable<Node> LandscapeButtons() =>
    [
        Column("LeftBtns", Services()).Spaced(0).Aligned(Align.Top).Sized(200, 1000).At(Align.TopLeft, 16, 280),
        Column("RightBtns", Offers()).Spaced(0).Aligned(Align.Top).Sized(200, 800).At(Align.TopRight, 16, 176),
        Package().At(Align.TopRight, 232, 176),
        Row("MainBtns", MainButtons(272)).Aligned(Align.Left).Sized(1152, 224).At(Align.BottomLeft, 256, 24),
        Challenge().Sized(440, 184).At(Align.BottomRight, 656, 28),
        Fight(NextReward().At(Align.Top, 0, -160)).At(Align.BottomRight, 32, 28),
    ];

    /// <summary>
    /// Services and offers share one grid of five columns; their nine emblems fill two rows, and an
    /// eleventh would need a third. The bar comes before the main buttons so that they lie on it.
    /// The reward note stands 16 to the right of the fight button, since 396 is its width of 380
    /// plus that gap.
    /// </summary>
    static IEnumerable<Node> PortraitButtons() =>
    [
        Grid("RightBtns", 200, 200, columns: 5).Spaced(0).Aligned(Align.TopRight).With(Services().Concat(Offers()))
            .Sized(1000, 400).At(Align.TopRight, 16, 280),
        Package().At(Align.TopLeft, 16, 280),
        BottomBar("Foot", 272),
        Row("MainBtns", MainButtons(320)).Along(Align.Bottom, 224, 20),
        Challenge().Sized(376, 184).At(Align.BottomLeft, 24, 328),
        Fight(NextReward().At(Align.Right, -396)).At(Align.Bottom, 0, 312),
    ];

    /// <summary>
    /// The passport's bar is added after Emblem has already run AsModule, so the UIMaincityBtn
    /// holds no reference to it.
    /// </summary>
    static IEnumerable<Node> Services() =>
    [
        Emblem("BtnFund", EModule.Fund, "基金"),
        Emblem("BtnVip", EModule.Vip, "VIP"),
        Emblem("BtnPatrol", EModule.Patrol, "巡逻"),
        Emblem("BtnCards", EModule.MonsterCard, "图鉴"),
        Emblem("BtnPassport", EModule.Passport, "通行证")
            .With(Bar("LvSlider", Palette.Amber).Sized(128, 28).At(Align.Bottom, 0, 4)),
    ];

    static IEnumerable<Node> Offers() =>
    [
        Emblem("BtnSign", EModule.Sign, "签到"),
        Emblem("BtnFirstRecharge", EModule.FirstRecharge, "首充"),
        Emblem("BtnGuideTask", EModule.GuideTask, "新手"),
        Emblem("BtnComment", EModule.Comment, "评价"),
    ];

    /// <summary>
    /// The node's name and its module are separate, as with "BtnTask" and Achievement, so the icon
    /// follows the module and not the name. The caller gives the width to suit its row.
    /// </summary>
    static IEnumerable<Node> MainButtons(float width) =>
        new[]
        {
            ("BtnWeapon", EModule.Weapon), ("BtnEquip", EModule.Equip),
            ("BtnTask", EModule.Achievement), ("BtnShop", EModule.Shop),
        }.Select(button => BareButton(button.Item1, Tone.Neutral,
            ModuleIcon(button.Item2, 168).At(Align.Top, 0, -28),
            Text("Name", 44).Along(Align.Bottom, 60, 28, 16),
            Badge()).Sized(width, 216).AsModule());

    /// <summary>
    /// Without a caption the emblem still makes its "Name" text, which AsModule requires.
    /// </summary>
    static Node Package() => Emblem("BtnPackage", EModule.Package, null);

    static Node Challenge() =>
        BareButton("BtnChallenge", Tone.Special,
            ModuleIcon(EModule.Challenge, 120).At(Align.Left, 16, 10),
            Text("Name", 48).Inset(136, 8, 20, 24),
            Badge()).AsModule();

    /// <summary>
    /// The caller makes and places the teaser, because it goes above the button in landscape and to
    /// its right in portrait.
    /// </summary>
    static Node Fight(Node teaser) =>
        BareButton("BtnFight", Tone.Main,
            ModuleIcon(EModule.Mission, 168).At(Align.Left, 28, 12),
            Title("Name").Inset(196, 8, 28, 24),
            teaser).Sized(600, 216).AsModule();

    static Node NextReward() =>
        Paper("TipsNextReward",
            Icon("Icon", null, 116).At(Align.Left, 16, 6).With(new Pulse()),
            Text("Txt", TextSize.Small).Inked().Inset(136, 8, 16, 20)).Sized(380, 148).Tappable();

    /// <summary>
    /// Tappable has to come before AsModule, which reads the button component from the node. The
    /// names "Name" and "Time" are the ones AsModule looks up, so they cannot be changed on one
    /// side only.
    /// </summary>
    static Node Emblem(string name, EModule module, string? caption) =>
        Group(name,
            Disc("Plate", Palette.Panel, 132).At(Align.Top, 0, 8),
            ModuleIcon(module, 120).At(Align.Top, 0, 4),
            Pill("Label").Along(Align.Bottom, 48, 30),
            Caption("Name", caption, 32).Along(Align.Bottom, 48, 30, 4),
            Text("Time", TextSize.Least).Tint(Palette.Gold).Along(Align.Bottom, 40, -4),
            Badge().At(Align.TopRight, 24, 0)).Sized(200, 196).Tappable().AsModule();

    /// <summary>
    /// The picture is chosen by the enum's number, so renumbering EModule would change the icons.
    /// </summary>
    static Node ModuleIcon(EModule module, float size) => Icon("Icon", $"Icon/module_{(int)module}", size);

    /// <summary>
    /// Call it once the children are in place, as the lookups happen at once. "Red" and "Time" may
    /// be missing and then leave their fields null, but a button without "Name" throws here.
    /// </summary>
    static Node AsModule(this Node button) => button.With(new UIMaincityBtn
    {
        btn = button.Get<FButton>()!,
        red = button.Find("Red")?.Get<FImage>()!,
        time = button.Find("Time")?.Get<FText>()!,
        txtName = button.Find("Name")!.Get<FText>()!,
    });

    /// <summary>
    /// Heights are counted from the feet, so the buttons follow the hero. The list and info buttons
    /// mirror each other and stand wider apart in portrait, 560 from the middle instead of 360.
    /// </summary>
    static Node HeroButtons(Orientation screen, float feet) =>
        Group("LeaderBtns",
            IconButton("BtnPrev", Tone.Quiet, "Left", TapSize).At(-388, feet + 340),
            IconButton("BtnNext", Tone.Quiet, "Right", TapSize).At(388, feet + 340),
            IconButton("BtnList", Tone.Neutral, "List").At(-screen.Pick(360, 560), feet + screen.Pick(-40, 72))
                .With(Badge(), HeroPieces.NewTag().At(Align.Top, -24, -44)),
            IconButton("BtnInfo", Tone.Neutral, "Info").At(screen.Pick(360, 560), feet + screen.Pick(-40, 72)));

    /// <summary>
    /// The same size as HeroActions on the other side; City gives both their places, 24 apart in
    /// portrait.
    /// </summary>
    static Node HeroSkills() =>
        Panel("Info",
            Text("Name", 56).Tint(Palette.Gold).Along(Align.Top, 84, 20, 24),
            Tray("Desc", Rows()).Inset(24, 108, 24, 36)).Blocking();

    /// <summary>
    /// The four groups fill the same panel and stand for different states of the hero, so only one
    /// is meant to be on at a time; the choice is not made here. In "HavePanel" both buttons start
    /// with no width and grow to share the row.
    /// </summary>
    static Node HeroActions() =>
        Panel("Right",
            Group("LockPanel",
                PanelTitle(),
                Paragraph("Desc").Inset(32, 120, 32, 140),
                Progress().Along(Align.Bottom, 60, 64, 48)),
            Group("ActivePanel",
                PanelTitle(),
                Costs("Icon").Sized(500, 96).At(0, 36),
                BadgedButton("BtnActive", Tone.Confirm).At(Align.Bottom, 0, 48)),
            Group("HavePanel",
                Group("Rank",
                    Icon("Grade", null, 104).At(Align.Left),
                    Text("GradeName", 46).Aligned(Align.Left).Inset(120, 0, 0, 0)).Along(Align.Top, 104, 24, 32),
                Well("Plate").Along(Align.Top, 156, 136, 28),
                Text("Attr1").Along(Align.Top, 60, 152, 48),
                Text("Attr2").Along(Align.Top, 60, 214, 48),
                Row("Btns",
                    BadgedButton("BtnLevelUp", Tone.Confirm).Sized(0, 136).Grow(),
                    Button("BtnTeam", Tone.Neutral).Sized(0, 136).Grow()).Along(Align.Bottom, 136, 36, 28)),
            Group("HavePanel2",
                ModuleIcon(EModule.Hero, 220).At(0, 88),
                Button("BtnTeam", Tone.Neutral).At(Align.Bottom, 0, 48))).Blocking();

    /// <summary>
    /// Ends at 28 + 84 = 112, just above the description that starts at 120 in "LockPanel".
    /// </summary>
    static Node PanelTitle() => Text("Title", 48).Tint(Palette.Gold).Along(Align.Top, 84, 28, 24);
}
