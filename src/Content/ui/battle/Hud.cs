/*
 * Builds the node trees drawn over a running battle: the main display, and smaller trees for a gun
 * slot, a hit flash, an income line and an attribute gain. Methods marked with an Asset path are
 * the entry points; Mission puts the main display together from the unmarked helpers. The code
 * sets layout, names and starting visibility and holds no battle state. Later siblings lie over
 * earlier ones, so the order of arguments is part of the layout.
 */
using static Palisade.Content.BattleParts;

namespace Palisade.Content;

/// <summary>
/// The head-up display. It keeps to the edges and only its buttons take taps, so it never blocks aiming.
/// </summary>
static class Hud
{
    /// <summary>
    /// BarLeft leaves room for the head button: Edge 32 plus its width of 176 ends at 208, and a
    /// gap of 8 gives 216.
    /// </summary>
    const float Edge = 32, BarLeft = 216;

    [Asset("UI/Battle/UIMission")]
    static Node Mission(Orientation screen)
    {
        // Pick takes the landscape value first and the portrait value second.
        var barWidth = screen.Pick(560, 600);
        // The wave texts, the timer and the boss bar hang from this one height. In portrait they
        // start at 232, below the two bars, which end at 176.
        var waveY = screen.Pick(Edge, 232);
        // Offsets run inward from the named edge, and a negative one goes outside it. The
        // experience bar starts 150 further right and is 150 narrower, so it ends level with the
        // health bar. The upgrade grid is four cells of 72 wide and two high, down to 328, which
        // clears the shop button at 352. Wave and boss bar share a place, so showing one calls for
        // hiding the other.
        return Group("Hud",
            Health().Sized(barWidth, 64).At(Align.TopLeft, BarLeft, Edge + 16),
            Experience().Sized(barWidth - 150, 40).At(Align.TopLeft, BarLeft + 150, Edge + 104),
            Disc("BtnHead", Palette.Blue, 176, Icon("Icon", null, 164).At(0, 6))
                .At(Align.TopLeft, Edge, Edge - 8).Tappable(),
            Counters().At(Align.TopLeft, Edge + 24, 232),
            Grid("LevelUp", 72, 72, columns: 4).Spaced(0).Aligned(Align.TopRight)
                .Sized(288, 144).At(Align.TopRight, Edge, 184),
            Disc("LevelUpIcon", Palette.Green, 72, Icon("Arrow", "Up", 46).With(new Pulse { Amount = 0.14f })).Off(),
            Text("Wave", 64).Sized(680, 88).At(Align.Top, 0, waveY),
            Text("Difficult").Sized(640, 56).At(Align.Top, 0, waveY + 84),
            Text("Time", 144).Sized(640, 200).At(Align.Top, 0, waveY + 200).With(new Pulse()),
            Boss().Sized(screen.Pick(800, 620), 60).At(Align.Top, 40, waveY + 24),
            Row("WeaponIcons").Spaced(8).Along(Align.Bottom, 160, 20),
            Skill().At(Align.BottomRight, screen.Pick(48, 24), screen.Pick(780, 24)),
            // Above the crosshair, clear of the wall and of what strikes it.
            AimHint.Create().At(0, screen.Pick(240, 360)),
            Chat().Sized(840, 180).Pin(Align.TopLeft, screen.Pick(336, 320), -screen.Pick(224, 400)))
            .With(Buttons());
    }

    /// <summary>
    /// The two clip bars have the same bounds, with the hot one on top. The whole clip group starts
    /// switched off.
    /// </summary>
    [Asset("UI/Battle/Comps/UIBattleWeaponIcon")]
    static Node GunSlot() =>
        Picture("Slot", "Icon/Frame02_Gray",
            Icon("Icon", null, 124).At(0, 14),
            // The type has the slot's top edge; the elements sit below it, over the gun's muzzle.
            GunTypeMark(width: 118).At(Align.TopLeft, 10, -12),
            Elements(size: 40).At(Align.TopRight, -2, 34),
            Group("ClipRoot",
                FilledBar("clip", "clipBar", Palette.Amber).Inset(),
                FilledBar("clip_hot", "clipBar", Palette.Fire).Inset(),
                Group("clipInfo", Text("text", TextSize.Least).Inset(-8))
            ).Along(Align.Bottom, 40, 4, 2).Off()).Sized(132, 152);

    [Asset("UI/Battle/UIScreenBlood")]
    static Node HitFlash() => Picture("Flash", "Battle/Vignette").With(new UIScreenFit());

    /// <summary>
    /// The text's width starts at 0 and follows its content up to 1100. With the icon's 144 that
    /// makes 1244, inside the row's 1300.
    /// </summary>
    [Asset("UI/Battle/UIInterestTip")]
    static Node Income() =>
        Row("Income", Icon("Scrap", Scrap, 144), Text("Text", 96).Tint(Palette.Gold).Sized(0, 144).FitWidth(max: 1100))
            .Sized(1300, 160);

    [Asset("UI/Battle/UIAttrTips")]
    static Node AttributeGain() =>
        Group("Gain",
            Picture("Bg", "Icon/Frame_CardFrame02_Gray2"),
            Icon("Icon", null, 136).At(Align.Left, 36, 6),
            Text("Text", 60).Inset(184, 20, 40, 32)).Sized(920, 192);

    /// <summary>
    /// The armour text hangs 42 above the bar. Mission puts the bar at 48 from the top, so the text
    /// still begins 6 inside the screen.
    /// </summary>
    static Node Health() =>
        Bar("Hp", Palette.Green,
            Icon("Heart", "Icon/heart", 72).At(Align.Left, -14),
            Text("HpTxt"),
            Text("Armor", TextSize.Least).Tint(Palette.Ice).Aligned(Align.Right).Sized(400, 44)
                .At(Align.TopRight, 8, -42));

    /// <summary>
    /// The level tag is 156 wide and starts 148 left of the bar, so it overlaps the bar by 8 and
    /// fills the room Mission left by shifting the bar 150.
    /// </summary>
    static Node Experience() =>
        Bar("Level", Palette.Blue,
            Tag("LevelMark", Palette.Blue, Text("Text", TextSize.Small).Inset(4, 0, 4, 6))
                .Sized(156, 64).At(Align.Left, -148));

    static Node Counters() =>
        Column("LeftIcons",
            Tally("Material", Scrap, "GoldText", new UIMaterialPos()),
            Tally("Gold", "Icon/item_2", "GoldText", new UIGoldPos()),
            Tally("Kill", "Icon/skull", "KillCount")).Aligned(Align.TopLeft).Sized(240, 260);

    /// <summary>
    /// Material and Gold both call their text GoldText, so a lookup has to start from the tally's
    /// own node. The marker, when given, goes on the picture rather than on the tally, so its
    /// position is that of the icon.
    /// </summary>
    static Node Tally(string name, string icon, string text, Component? marker = null)
    {
        // The icon hangs out 24 and is 84 wide, so it ends at 60, where the text's inset begins.
        var picture = Icon("Icon", icon, 84).At(Align.Left, -24);
        return Patch(name, Smoke, marker is null ? picture : picture.With(marker), Text(text).Inset(60, 0, 12, 0))
            .Sized(232, 68);
    }

    static Node Boss() =>
        Bar("BossInfo", Palette.Red,
            Disc("Plate", Palette.Red, 128).At(Align.Left, -108),
            Icon("Icon", null, 128).At(Align.Left, -108, 4),
            Text("BossSkill", TextSize.Small).Tint(Palette.Gold).Along(Align.Bottom, 52, -56));

    /// <summary>
    /// The rays and glow are larger than the plate of 232 and come before it, so they show as a rim
    /// around it. The progress group comes last and covers the icon.
    /// </summary>
    static Node Skill() =>
        Group("IconSkill",
            Group("effect",
                Rays("Rays", Palette.Gold, 400),
                Glow("Glow", Palette.Amber, 380).With(new Pulse { Amount = 0.12f })),
            Disc("Plate", Palette.Panel, 232),
            Icon("Icon", null, 168).At(0, 4),
            Group("progress",
                Picture("mask", "Circle").Tint(Palette.Night.WithAlpha(0.45f)).Inset(12),
                Picture("pro", "Battle/Charge").Filled(Fill.Clockwise))).Sized(240).Tappable();

    static Node Chat() =>
        Paper("Chat",
            Icon("Tail", "Battle/Tail", 64).At(Align.TopLeft, 20, -48),
            Paragraph("Txt").Inked().Sized(760, 80).FitHeight().At(0, 6),
            Group("Btn").Tappable(springy: false).Off());

    /// <summary>
    /// Measured from the right, the speed button spans 176 to 344 and the task button starts at
    /// 360. Pause and exit have the same corner and offset, so they cover each other if both are
    /// shown.
    /// </summary>
    static IEnumerable<Node> Buttons() =>
    [
        IconButton("BtnPause", Tone.Neutral, "Pause").At(Align.TopRight, Edge, Edge),
        BackButton("BtnExit").At(Align.TopRight, Edge, Edge),
        BareButton("BtnSpeedUp", Tone.Quiet, Text("text", 48).FillParent(ButtonFace))
            .Sized(168, 134).At(Align.TopRight, Edge + 144, Edge),
        IconButton("BtnTask", Tone.Quiet, "List").At(Align.TopRight, Edge + 328, Edge),
        IconButton("BtnShop", Tone.Confirm, "Battle/Shop", 160)
            .With(Disc("Count", Palette.Red, 64, Text("txt", TextSize.Small).Inset(0, 0, 0, 4))
                .At(Align.TopLeft, -16, -16))
            .At(Align.TopRight, Edge, 352),
    ];
}
