/*
 * Builds the gun collection screen, the level and star popups, and the screen that presents a won
 * gun. Guns joins Showcase, the large view of one gun with its buttons, to Rack, the filter tabs
 * above the grid of guns. The popups share Portrait and Features, so a change there shows in both.
 * Several buttons and panels are laid over one another as alternatives for different states of a
 * gun; this code gives them places and names, and the choice of which to show is made elsewhere.
 */
using static Palisade.Content.CityParts;

namespace Palisade.Content;

/// <summary>The armoury and the popups in which a gun grows.</summary>
static class Armoury
{
    /// <summary>
    /// The two halves must agree on their edges. In landscape the showcase spans 32 to 1112 and the
    /// rack starts at 1144; margins of 116 moved down by 92 become 208 above and 24 below, the same
    /// as the rack's. In portrait the showcase ends at 208 + 1040 = 1248 and the rack starts at
    /// 1264.
    /// </summary>
    [Asset("UI/Prefab/UIWeapon")]
    static Node Guns(Orientation screen) =>
        HubScreen(screen,
            screen == Orientation.Portrait
                ? Showcase().Along(Align.Top, 1040, 208, 32)
                : Showcase().Along(Align.Left, 1080, 32, 116).Moved(0, -92),
            Rack().FillParent(screen.Pick(new Insets(1144, 208, 32, 24), new Insets(32, 1264, 32, 232))));

    /// <summary>
    /// The portrait ends at 124 + 248 = 372 and the features start at 392. They end at 940, which
    /// leaves 112 above the cost row, whose foot is 208 from the bottom.
    /// </summary>
    [Asset("UI/Prefab/UIWeaponLevelUp")]
    static Node LevelUp() =>
        Titled(1240, 1260,
            Portrait("WeaponIcon").At(Align.TopLeft, 64, 124),
            Step("Lv", 820).At(Align.TopRight, 56, 144),
            Step("Atk", 820).At(Align.TopRight, 56, 256),
            Features(392),
            Costs("Icon", "Icon2").At(Align.Bottom, 0, 208),
            BadgedButton("BtnLevelUp", Tone.Main).Sized(560, 160).At(Align.Bottom, 0, 40));

    /// <summary>
    /// The features start lower than in LevelUp because of the caps under the portraits: a portrait
    /// ends at 364, its cap at 430, and the shelf starts at 440. The cost plate starts at 100 and
    /// the frame ends at 136, so the plate looks as if it comes out from behind the frame.
    /// </summary>
    [Asset("UI/Prefab/UIWeaponStarUp")]
    static Node StarUp() =>
        Titled(1240, 1260,
            Portrait("WeaponIcon").With(Cap()).At(Align.Top, -280, 116),
            Icon("Arrow", "Next", 112).At(Align.Top, 0, 180),
            Portrait("WeaponIconNext").With(Cap()).At(Align.Top, 280, 116),
            Features(440),
            Group("Cost",
                Pill("Plate").Sized(320, 72).At(Align.Right),
                ItemFrame("Bg", 136, Icon("Icon", null, 108), Icon("Mark", "Puzzle", 48).At(Align.TopLeft))
                    .At(Align.Left),
                Text("Text").Inset(144, 0, 16, 0)).Sized(420, 136).At(Align.Bottom, -300, 72),
            BadgedButton("BtnStarUp", Tone.Main).Sized(520, 160).At(Align.Bottom, 260, 52));

    /// <summary>
    /// The rays come before the gun slot in their group, so they stay behind the gun. The two
    /// buttons differ in width, so their centres are uneven on purpose: they span -480 to -80 and
    /// -40 to 480, which centres the pair with a gap of 40.
    /// </summary>
    [Asset("UI/Prefab/UIRewardWeapon")]
    static Node Prize(Orientation screen) =>
        Group("Prize",
            Shade(alpha: 0.9f),
            Group("Level_Up",
                Rays("Rays", Palette.Amber.WithAlpha(0.55f), 1300),
                GunSlot("ModelSlot").Sized(1100, 560)).At(0, 130),
            Ribbon("Title", 1240, text: "Text", sprite: "RibbonGold").At(0, screen.Pick(540, 690)),
            Text("Name", 88).Sized(1200, 116).At(0, -210),
            Stars("Stars", 96).At(0, -320),
            Text("Lv", 48).Sized(900, 72).At(0, -412),
            Button("BtnInfo", Tone.Neutral).Sized(400, 160).At(-280, screen.Pick(-570, -640)),
            Button("BtnClose", Tone.Main).Sized(520, 160).At(220, screen.Pick(-570, -640)));

    /// <summary>
    /// At a width of 1080 the try, star and level buttons span 28 to 292, 308 to 636 and 652 to
    /// 1052, with gaps of 16. The purchase buttons lie over that same row, and LockPanel covers the
    /// band of Auto and Unlike, so the two sets exclude each other. The On and Off faces also share
    /// one place. The glow's size of 0 is replaced by its inset of -40, and the stage clips what
    /// spills over.
    /// </summary>
    static Node Showcase() =>
        Panel("Left",
            Well("Stage", Glow("Glow", Palette.Blue.WithAlpha(0.7f), 0).Inset(-40)).Inset(24, 140, 24, 336).Clipped(24),
            GunSlot("ModelSlot").Inset(100, 220, 100, 420),
            // The screen has no use for these yet; they stay hidden.
            Icon("ModelNone", "Icon/gift", 360).At(0, 80).Off(),
            Tag("Tag1", Palette.Panel).Sized(160, 56).At(Align.TopLeft, 48, 240).Off(),
            Tag("Tag2", Palette.Panel).Sized(160, 56).At(Align.TopLeft, 224, 240).Off(),
            Title("TxtName").Aligned(Align.Left).Along(Align.Top, 104, 24, 40),
            Elements(size: 72).With(Text("TypeName", 48).Tint(Palette.Gold).Sized(128, 72))
                .Sized(280, 72).At(Align.TopRight, 32, 40),
            Stars("Stars", 64).Aligned(Align.Left).At(Align.TopLeft, 48, 160),
            HelpButton("BtnHelp", "Info").At(Align.TopRight, 32, 148),
            Text("TxtLevel", 44).Aligned(Align.Left).Sized(400, 80).At(Align.BottomLeft, 56, 348),
            Text("FightText", 48).Aligned(Align.Right).Sized(400, 80).At(Align.BottomRight, 56, 348),
            Group("Auto",
                SwitchFace("On", on: true).At(Align.Left).Tappable(springy: false),
                SwitchFace("Off", on: false).At(Align.Left).Tappable(springy: false),
                Text("Text", TextSize.Small).Aligned(Align.Left).Inset(208, 0, 0, 0)
            ).Sized(500, TapSize).At(Align.BottomLeft, 28, 204),
            Group("Unlike",
                IconButton("BtnUnlike", Tone.Quiet, "Down", TapSize).With(Selection("selected").Inset(-6))
                    .At(Align.Left),
                Text("UnlikeText").Inset(120, 0, 104, 0),
                HelpButton("BtnLikeHelp").At(Align.Right)).Sized(380, TapSize).At(Align.BottomRight, 24, 204),
            Button("BtnTry", Tone.Neutral).Sized(264, 152).At(Align.BottomLeft, 28, 36),
            BadgedButton("BtnStarUp", Tone.Confirm).Sized(328, 152).At(Align.Bottom, -68, 36),
            BadgedButton("BtnLevelUp", Tone.Main).Sized(400, 152).At(Align.BottomRight, 28, 36),
            Group("LockPanel",
                Paragraph("Desc").Along(Align.Top, 76),
                Progress().Sized(600, 52).At(Align.Bottom)).Along(Align.Bottom, 128, 200, 40),
            Offer("BtnPurchase").At(Align.BottomRight, 28, 36),
            Offer("BtnPurchase2").At(Align.Bottom, -256, 36),
            BareButton("BtnPurchaseDiamond", Tone.Main,
                Text("txt", TextSize.Small).Along(Align.Top, 52, 10, 20),
                Icon("Icon", "Icon/item_3", 64).At(-76, -14),
                Text("txt2", 46).Sized(160, 60).At(40, -14)).Sized(480, 152).At(Align.Bottom, 256, 36));

    static Node Offer(string name) =>
        BareButton(name, Tone.Confirm, Text("txt2", TextSize.Button).FillParent(ButtonFace)).Sized(480, 152);

    /// <summary>
    /// The tabs take the top 120 and the list starts at 128. Six tabs share the row through their
    /// Grow setting, so another one makes them all narrower.
    /// </summary>
    static Node Rack() =>
        Group("Right",
            Row("Sort",
                Filter("BtnAll", "全部"),
                TypeFilter("BtnRifle", "AR"), TypeFilter("BtnSmg", "SMG"), TypeFilter("BtnSr", "SR"),
                TypeFilter("BtnSG", "SG"), TypeFilter("BtnHg", "HG")).Spaced(8).Along(Align.Top, 120),
            Panel("ItemList",
                Text("SortName", 44).Aligned(Align.Left).Along(Align.Top, 72, 20, 40)
                    .With(Text("SortCount", 44).Tint(Palette.Gold).Aligned(Align.Right)),
                Tray("ScrollRect", Grid("Content", 232, 232).Spaced(20).Padded(new Insets(8, 24, 8, 24)))
                    .Inset(24, 100, 24, 36)).Inset(0, 128, 0, 0));

    /// <summary>
    /// With returns the caption it was called on, so Parent climbs back to the tab that the row
    /// needs. This holds while Txt is a direct child of the tab. The caption is given as a source
    /// text to translate, unlike the fixed letters of TypeFilter.
    /// </summary>
    static Node Filter(string name, string caption) =>
        SortTab(name).Find("Txt")!.With(new TranslatedCaption { Source = caption }).Parent!;

    /// <summary>A gun type's tab, captioned with the letters that mark that type's guns in every language.</summary>
    static Node TypeFilter(string name, string letters) =>
        SortTab(name).Find("Txt")!.Set<FText>(caption => caption.text = letters).Parent!;

    /// <summary>
    /// A width of 0 with Grow lets the row decide how wide the tab is. The node named Red is
    /// switched off here, so TopTab has to provide one, or the lookup fails on null.
    /// </summary>
    static Node SortTab(string name)
    {
        var tab = TopTab(name).Sized(0, 120).Grow();
        tab.Find("Red")!.Off();
        return tab;
    }

    /// <summary>
    /// The frame is fixed at 248, and the tops passed to Features count on that size.
    /// </summary>
    static Node Portrait(string name) =>
        ItemFrame(name, 248,
            Icon("Icon", null, 208).At(0, 8),
            GunTypeMark(width: 160).At(Align.TopLeft, 16, 10),
            Elements().At(Align.TopRight, 10, 12),
            Stars("Stars", 44).At(Align.Bottom, 0, 22));

    /// <summary>
    /// The text sits from 2 to 66 below its portrait and is 110 wider on both sides, 468 in all.
    /// StarUp sets the portraits 560 apart, so the two caps keep 92 between them.
    /// </summary>
    static Node Cap() => Text("Lv").Along(Align.Bottom, 64, -66, -110);

    static Node Features(float top) => Shelf("PropGrid").Along(Align.Top, 548, top, 48);
}
